namespace Varok.Battle.Stages;

/// <summary>A list of templates in the catalogue.</summary>
public sealed record AtlasData(IReadOnlyList<AssetReference<Template>> atlas);
