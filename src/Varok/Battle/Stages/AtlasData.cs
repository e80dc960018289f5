namespace Varok.Battle.Stages;

/// <summary>A list of templates in the catalogue.</summary>
public sealed class AtlasData
{
    public AssetReference<Template>[] atlas = [];
}
