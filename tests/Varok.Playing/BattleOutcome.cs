namespace Varok.Playing;

/// <summary>How a battle went. Its seconds are game time, from the first hero's arrival to the result.</summary>
public sealed record BattleOutcome(int Stage, int Power, bool IsWon, double Seconds);
