namespace Varok.DevTools.Trials.Samples;

/// <summary>Marks what the <see cref="SpawnTestManager"/> spawns.</summary>
public sealed class SpawnTestItem : Behaviour;
