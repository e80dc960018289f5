using static Varok.Battle.Units.MBaseObj.FSMStates;

namespace Varok.Journeys.Tests;

/// <summary>Watches every unit that can walk, frame by frame, and notes what would look wrong.</summary>
internal sealed class WalkWatch
{
    /// <summary>A walker that stays this long within <see cref="LeastProgress"/> of one spot is stuck.</summary>
    private const double StuckSeconds = 3;
    private const float LeastProgress = 0.4f;

    /// <summary>More about-turns than this in a second, of the way it moves or of the way it looks, are a jitter.</summary>
    private const int MostTurnsPerSecond = 6;

    /// <summary>Squeezing past someone takes a few quick corrections, which count as one.</summary>
    private const double BumpSeconds = 0.06;

    /// <summary>About half a pixel.</summary>
    private const float VisibleStep = 0.005f;

    private readonly Dictionary<int, Track> tracks = [];
    private readonly Dictionary<(int Uid, string What), string> complaints = [];

    public IEnumerable<string> Complaints => complaints.Values;

    public void Look()
    {
        foreach (var unit in Battles.Living().Where(unit => unit.agent is not null))
        {
            var (at, facing) = (unit.Position.XY(), unit.Owner.Child("Model")!.LocalScale.X);
            if (!tracks.TryGetValue(unit.UID, out var track))
            {
                // A unit that has just appeared has yet to step onto the mesh.
                tracks[unit.UID] = new Track { At = at, Facing = facing, Anchor = (at, Time.Now) };
                continue;
            }

            if (unit.State is not (WaypointMove or DashMove) || Vector2.Distance(at, track.Anchor.At) > LeastProgress)
                track.Anchor = (at, Time.Now);

            var step = at - track.At;
            if (step.Length() > VisibleStep)
            {
                var isFresh = Time.Now - track.Reversals.LastOrDefault() > BumpSeconds;
                Check(unit, "trembles", Vector2.Dot(step, track.Step) < 0 && isFresh && IsTooOften(track.Reversals));
                track.Step = step;
            }

            Check(unit, "flickers", facing != track.Facing && IsTooOften(track.Flips));
            Check(unit, "is stuck", Time.Now - track.Anchor.Since > StuckSeconds);
            Check(unit, "is off the mesh", !NavMesh.Active!.TrySample(at, VisibleStep, out _));
            (track.At, track.Facing) = (at, facing);
        }
    }

    private static bool IsTooOften(List<double> times)
    {
        times.RemoveAll(time => time < Time.Now - 1);
        times.Add(Time.Now);
        return times.Count > MostTurnsPerSecond;
    }

    private void Check(MBaseObj unit, string what, bool isSo)
    {
        if (isSo)
            complaints.TryAdd((unit.UID, what), $"{unit.Owner.Name} {what} at {unit.Position.XY():F2} in {unit.State}");
    }

    private sealed class Track
    {
        public Vector2 At { get; set; }

        public Vector2 Step { get; set; }

        public float Facing { get; set; }

        public (Vector2 At, double Since) Anchor { get; set; }

        public List<double> Reversals { get; } = [];

        public List<double> Flips { get; } = [];
    }
}
