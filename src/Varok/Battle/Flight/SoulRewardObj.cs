namespace Varok.Battle.Flight;

/// <summary>The soul that flies from a fallen enemy to the soul counter.</summary>
public sealed class SoulRewardObj : FlyingRewardObj;
