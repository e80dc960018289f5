namespace Varok.DevTools.Trials.KeyedAssets;

/// <summary>Marks a test hero.</summary>
public sealed class HeroTest : Behaviour
{
    /// <summary>The action is never run: a hero goes back to the pool rather than being destroyed.</summary>
    public void SetDestroyAction(Action? callback)
    {
    }
}
