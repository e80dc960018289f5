namespace Varok.DevTools.Trials.KeyedAssets;

/// <summary>Makes an instance of a key of the catalogue, which releases itself when it is destroyed.</summary>
public sealed class InstantiateFromKey : Behaviour
{
    public required string key { get; init; }

    protected override void FirstFrame() => Instantiate().Forget();

    private async Task Instantiate() => (await Catalogue.Instantiate(key).Task).Attach(new SelfCleanup());
}
