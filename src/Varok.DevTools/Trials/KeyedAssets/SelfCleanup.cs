namespace Varok.DevTools.Trials.KeyedAssets;

/// <summary>Lets the catalogue know when its object, an instance made by key, is destroyed.</summary>
public class SelfCleanup : Behaviour
{
    protected override void Destroyed() => Catalogue.ReleaseInstance(Owner);
}
