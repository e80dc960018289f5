namespace Varok.Templates.Effects;

/// <summary>
/// Finds each new damage number on its canvas a start near its hit where it stays clear of the others for as long as both are
/// seen: over the hit, a row higher and a little to one side, beside the others, or a moment later. Where a crowd leaves no room
/// for it, it is left out, so that no number ever covers another, whatever unit it belongs to. Numbers rise at one steady speed,
/// so that two of them keep their distance throughout, and their starts tell whether they meet. Numbers are placed at the end of
/// the frame in which they appear, once their texts are set.
/// </summary>
public sealed class DamageNumberSpread : Behaviour
{
    /// <summary>The numbers remembered. When more are seen at once, the oldest are forgotten first.</summary>
    private const int Remembered = 128;

    /// <summary>
    /// How far to either side of its hit a number may start, in world units: less than a unit's width, and enough for three
    /// numbers of three digits side by side, once they have shrunk back from their pop.
    /// </summary>
    private const float Reach = 0.75f;

    /// <summary>How many rows a number may start in: the one over its hit, and those above.</summary>
    private const int Rows = 3;

    /// <summary>Two numbers that only touch are apart, whatever the rounding.</summary>
    private const float Touching = 1e-4f;

    // The costs of a start, to be weighed against the distance from the hit in widths of the number: a row higher, and a wait
    // as long as it takes to rise a row. Waiting costs the most, since it takes the room that the next numbers of a crowd need.
    private const float RowCost = 0.75f;
    private const float WaitCost = 2.5f;

    /// <summary>
    /// Space kept round a number beyond its size, in world units. Above and below, the text's outline fits in it; to the
    /// sides there is more, since two numbers on one line read as one unless the gap between them is wide.
    /// </summary>
    private static readonly Vector2 Margin = new(0.1f, 0.04f);

    /// <summary>
    /// A number's life in phases, in seconds after its start, each with the largest scale that it reaches in it: swollen as it
    /// pops up, and at rest after that until it has faded out.
    /// </summary>
    private static readonly (float From, float To, float Scale)[] Phases =
        [(0, DamageNumber.PopSeconds, DamageNumber.PopScale), (DamageNumber.PopSeconds, DamageNumber.Seconds, 1)];

    private readonly List<DamageNumber> waiting = [];
    private readonly Start[] starts = new Start[Remembered];
    private readonly Start[] near = new Start[Remembered];
    private readonly (float From, float To)[] taken = new (float, float)[Remembered];
    private int newest;
    private int nearCount;

    /// <summary>None of the numbers remembered has been seen yet.</summary>
    public DamageNumberSpread() => Array.Fill(starts, new Start(Vector2.Zero, Vector2.Zero, double.NegativeInfinity));

    /// <summary>Where one number started, to stay clear of: the middle at its start, its size at rest, and when.</summary>
    private readonly record struct Start(Vector2 Middle, Vector2 Size, double Time);

    /// <summary>Places the number at the end of this frame.</summary>
    public void Place(DamageNumber number) => waiting.Add(number);

    protected override void LateFrame()
    {
        foreach (var number in waiting)
        {
            if (number.IsRunning)
                Settle(number);
        }

        waiting.Clear();
    }

    private void Settle(DamageNumber number)
    {
        var (anchor, size, since) = (number.Anchor, number.Size, Time.Now - number.Elapsed);
        var swollen = Room(size, 0);
        var rowHeight = swollen.Y;
        var waitStep = Room(size, Phases.Length - 1).Y / DamageNumber.RiseSpeed;
        var longestWait = MathF.Min(DamageNumber.LongestWait, DamageNumber.LongestRealWait * Time.Scale);
        FindNear(anchor, swollen, since, longestWait);

        // The rows above lean to one side in turn, which side at random, so that a column of numbers does not read as one. Waits
        // go in steps that let a number start just below one at rest; where all of those are taken, the steps in between.
        var lean = Rng.Cosmetic.Range(0, 2) * 2 - 1;
        (Vector2 Offset, float Wait)? best = null;
        var bestCost = float.MaxValue;
        for (var pass = 0; pass < 2 && best is null; pass++)
        {
            for (var later = pass * waitStep / 2; later <= longestWait; later += waitStep)
            {
                var waitCost = WaitCost * later * DamageNumber.RiseSpeed / rowHeight;
                if (waitCost >= bestCost)
                    break;

                for (var row = 0; row < Rows; row++)
                {
                    var (cost, height) = (waitCost + row * RowCost, row * rowHeight);
                    var leaning = row == 0 ? 0 : (row % 2 == 1 ? lean : -lean) * swollen.X / 4;
                    if (cost >= bestCost || FreeX(anchor + new Vector2(0, height), size, since + later, leaning) is not { } x)
                        continue;

                    cost += MathF.Abs(x - leaning) / swollen.X;
                    if (cost < bestCost)
                        (best, bestCost) = ((new Vector2(x, height), later), cost);
                }
            }
        }

        if (best is not var (offset, wait))
        {
            number.LeaveOut();
            return;
        }

        number.Settle(offset, wait);
        newest = (newest + 1) % Remembered;
        starts[newest] = new Start(anchor + offset, size, since + wait);
    }

    /// <summary>Gathers the numbers that a start near the anchor could meet, at once or after the longest wait.</summary>
    private void FindNear(Vector2 anchor, Vector2 size, double since, float longestWait)
    {
        nearCount = 0;
        var across = Reach + size.X;
        var upDown = Rows * size.Y + DamageNumber.RiseSpeed * (DamageNumber.Seconds + longestWait) + size.Y;
        foreach (var start in starts)
        {
            if (start.Time + DamageNumber.Seconds > since
                && start.Time < since + longestWait + DamageNumber.Seconds
                && MathF.Abs(start.Middle.X - anchor.X) < across + Room(start.Size, 0).X / 2
                && MathF.Abs(start.Middle.Y - anchor.Y) < upDown)
            {
                near[nearCount++] = start;
            }
        }
    }

    /// <summary>
    /// The nearest place to the preferred one, across the reach, where a number starting at that height and time meets none of
    /// the numbers near it; none when the row is full.
    /// </summary>
    private float? FreeX(Vector2 middle, Vector2 size, double time, float preferred)
    {
        var count = 0;
        foreach (var other in near.AsSpan(0, nearCount))
        {
            var later = (float)(time - other.Time);
            if (MathF.Abs(later) >= DamageNumber.Seconds)
                continue;

            // Both rise alike, so the later one stays below by what the earlier one has risen when it starts.
            var apart = middle.Y - other.Middle.Y - later * DamageNumber.RiseSpeed;
            var half = HalfWidthApart(size, other.Size, later, apart);
            if (half > 0)
                taken[count++] = (other.Middle.X - middle.X - half, other.Middle.X - middle.X + half);
        }

        // The stretches taken, in order and run together: the nearest free place is the preferred one, or else an end of the
        // stretch that covers it.
        var stretches = taken.AsSpan(0, count);
        stretches.Sort();
        var (from, to) = (float.NegativeInfinity, float.NegativeInfinity);
        foreach (var next in stretches)
        {
            if (next.From < to - Touching)
            {
                to = MathF.Max(to, next.To);
                continue;
            }

            if (Covers(from, to, preferred))
                break;
            (from, to) = next;
        }

        if (!Covers(from, to, preferred))
            return MathF.Abs(preferred) <= Reach ? preferred : null;

        var (left, right) = (from >= -Reach ? from : (float?)null, to <= Reach ? to : (float?)null);
        return left is null || (right is { } x && x - preferred < preferred - left) ? right : left;

        static bool Covers(float from, float to, float x) => x > from + Touching && x < to - Touching;
    }

    /// <summary>The room that a number of this size at rest takes in one phase of its life.</summary>
    private static Vector2 Room(Vector2 size, int phase) => size * Phases[phase].Scale + 2 * Margin;

    /// <summary>
    /// How far apart across their middles two numbers must stay, the other of which started some seconds before the first and
    /// lies so far below it: half their widths in the phases of their lives that meet and are not clear above and below, or 0
    /// when there are none.
    /// </summary>
    private static float HalfWidthApart(Vector2 size, Vector2 otherSize, float later, float apart)
    {
        var half = 0f;
        for (var mine = 0; mine < Phases.Length; mine++)
        {
            for (var its = 0; its < Phases.Length; its++)
            {
                if (later + Phases[mine].From >= Phases[its].To || Phases[its].From >= later + Phases[mine].To)
                    continue;

                var (me, it) = (Room(size, mine), Room(otherSize, its));
                if (MathF.Abs(apart) < (me.Y + it.Y) / 2 - Touching)
                    half = MathF.Max(half, (me.X + it.X) / 2);
            }
        }

        return half;
    }
}
