namespace Varok.DevTools.Trials.KeyedAssets;

/// <summary>The way from the scene "IntroTest" into the keyed-asset scene.</summary>
public sealed class IntroTest : Behaviour
{
    public void OnClickGoToMainScene() => Scene.LoadAsync("KeyedAssetTest").Forget();
}
