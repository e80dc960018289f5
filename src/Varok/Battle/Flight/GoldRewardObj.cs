namespace Varok.Battle.Flight;

/// <summary>The coin that flies from a conquered stage to the gold counter.</summary>
public sealed class GoldRewardObj : FlyingRewardObj;
