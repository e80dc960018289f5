namespace Varok.DevTools.Trials.KeyedAssets;

/// <summary>An enemy in the test stage.</summary>
public sealed class EnemyTest : SelfCleanup;
