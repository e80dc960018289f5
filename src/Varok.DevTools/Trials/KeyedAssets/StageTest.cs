namespace Varok.DevTools.Trials.KeyedAssets;

/// <summary>The root of the test stage.</summary>
public sealed class StageTest : SelfCleanup;
