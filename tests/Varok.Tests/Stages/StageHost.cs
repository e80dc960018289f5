namespace Varok.Tests.Stages;

/// <summary>An empty scene with the game's tables and templates at hand.</summary>
internal sealed class StageHost : HeadlessHost
{
    public StageHost()
    {
        VarokApp.RegisterContent();
        Finish(DataManager.Instance.LoadDataAsync());
    }
}
