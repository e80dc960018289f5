/*
 * Times the stepping of a large battle and reports milliseconds and allocated bytes per frame.
 * Measure musters both sides, runs the arena until it has warmed up, then steps it one frame at a
 * time, storing a cost for each. Alongside, it counts the units that IsFighting accepts, and it
 * gives a result only if enough of them were busy.
 */
namespace Varok.Benchmarks;

/// <summary>A field full of units who fight and never die, at the highest game speed: everything but drawing.</summary>
internal static class CrowdBattle
{
    private const int FramesPerSecond = 120;
    private const int GameSpeed = 4;

    /// <summary>Of game time. A damage number stays out of its pool for ten, so their count is steady by then.</summary>
    private const int WarmUpSeconds = 20;

    private const int MeasuredFrames = 1000;
    private const double LeastShareFighting = 0.95;

    private static readonly Fighter[] Heroes =
    [
        new("skeleton"),
        new("imp") { AttackRange = 38, LongDelay = 900, Shot = new("fireball") },
        new("troll") { HitCap = 3, LongDelay = 1300, KnockBack = 12 },
        new("werewolf") { Swings = 3, ShortDelay = 50, LongDelay = 700 },
        new("pumpkin") { AttackRange = 34, LongDelay = 1700, Shot = new("bomb"), HitCap = 5, SplashDamage = 5, SplashRange = 1 },
    ];

    private static readonly Fighter[] Enemies =
    [
        new("spearman") { LongDelay = 1000 },
        new("hound") { LongDelay = 400, WalkSpeed = 8 },
        new("archer") { AttackRange = 38, LongDelay = 1400, Shot = new("arrow") },
        new("lancer") { HitCap = 2, LongDelay = 1400, KnockBack = 8 },
        new("guard") { LongDelay = 1200 },
        new("mage") { AttackRange = 40, LongDelay = 1800, Shot = new("star") },
    ];

    public static string Measure(int unitCount)
    {
        using var arena = Arena.Open();
        // Whole-number halving: 101 passes 50. The share below therefore goes by units.Count,
        // though the report is named after unitCount.
        var units = arena.Muster(unitCount / 2, Heroes, Enemies);
        (arena.Game.FramesPerSecond, Time.Scale) = (FramesPerSecond, GameSpeed);
        // 20 seconds at speed 4 come to 5 here.
        arena.Run((double)WarmUpSeconds / GameSpeed);

        var frames = new FrameCost[MeasuredFrames];
        var fighting = 0;
        for (var i = 0; i < frames.Length; i++)
        {
            // The clock starts after the byte count is read and stops before it is read again, so
            // neither reading is timed.
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            arena.Game.Step();
            frames[i] = new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
            // Counted after the frame's cost is stored, so this work isn't charged to it.
            fighting += units.Count(IsFighting);
        }

        // An average over all frames and units: with 500 units, 475,000 of 500,000 sightings just
        // reach 0.95.
        var share = (double)fighting / (frames.Length * units.Count);
        return share >= LeastShareFighting
            ? FrameCost.Summarise($"battle-{unitCount}", frames)
            : throw new InvalidOperationException($"Only {share:P0} of the units were fighting, so the figures would flatter.");
    }

    private static bool IsFighting(MBaseObj unit) =>
        unit.State is MBaseObj.FSMStates.DashMove or MBaseObj.FSMStates.Attack or MBaseObj.FSMStates.AttackDelay;
}
