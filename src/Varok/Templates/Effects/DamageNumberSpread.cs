namespace Varok.Templates.Effects;

/// <summary>
/// Finds each new damage number on its canvas a start near its hit where it stays clear of the others for as long as both are
/// seen: over the hit, a row higher and a little to one side, beside the others, or, when all of that is taken, a moment later.
/// Numbers rise at one steady speed, so that two of them keep their distance throughout, and their starts tell whether they meet.
/// Numbers are placed at the end of the frame in which they appear, once their texts are set.
/// </summary>
public sealed class DamageNumberSpread : Behaviour
{
    /// <summary>The numbers remembered. When more are seen at once, the oldest are forgotten first.</summary>
    private const int Remembered = 128;

    /// <summary>How far to either side of its hit a number may start, in world units: less than a unit's width.</summary>
    private const float Reach = 0.7f;

    /// <summary>How many rows a number may start in: the one over its hit, and those above.</summary>
    private const int Rows = 3;

    /// <summary>Two numbers that only touch are apart, whatever the rounding.</summary>
    private const float Touching = 1e-4f;

    // The costs of a start, to be weighed against the distance from the hit in widths of the number.
    private const float RowCost = 0.75f;
    private const float WaitCost = 1.5f;

    /// <summary>
    /// Space kept round a number beyond its swollen size, in world units. Above and below, the text's outline fits in it; to the
    /// sides there is more, since two numbers on one line read as one unless the gap between them is wide.
    /// </summary>
    private static readonly Vector2 Margin = new(0.1f, 0.04f);

    private readonly List<DamageNumber> waiting = [];
    private readonly Start[] starts = new Start[Remembered];
    private readonly Start[] near = new Start[Remembered];
    private readonly (float From, float To)[] taken = new (float, float)[Remembered];
    private int newest;
    private int nearCount;

    /// <summary>None of the numbers remembered has been seen yet.</summary>
    public DamageNumberSpread() => Array.Fill(starts, new Start(Vector2.Zero, Vector2.Zero, double.NegativeInfinity));

    /// <summary>Where one number started, to stay clear of: the middle at its start, its swollen size, and when.</summary>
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
        var (anchor, size) = (number.Anchor, number.Size * DamageNumber.PopScale + 2 * Margin);
        var since = Time.Now - number.Elapsed;
        var rowHeight = size.Y;
        var waitStep = rowHeight / DamageNumber.RiseSpeed;
        var longestWait = MathF.Min(DamageNumber.LongestWait, DamageNumber.LongestRealWait * Time.Scale);
        FindNear(anchor, size, since, longestWait);

        // The rows above lean to one side in turn, which side at random, so that a column of numbers does not read as one.
        var lean = Rng.Cosmetic.Range(0, 2) * 2 - 1;
        (Vector2 Offset, float Wait)? best = null;
        var bestCost = float.MaxValue;
        for (var step = 0; step * waitStep <= longestWait && step * WaitCost < bestCost; step++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var (cost, height, later) = (step * WaitCost + row * RowCost, row * rowHeight, step * waitStep);
                var leaning = row == 0 ? 0 : (row % 2 == 1 ? lean : -lean) * size.X / 4;
                if (cost >= bestCost || FreeX(anchor + new Vector2(0, height), size, since + later, leaning) is not { } x)
                    continue;

                cost += MathF.Abs(x - leaning) / size.X;
                if (cost < bestCost)
                    (best, bestCost) = ((new Vector2(x, height), later), cost);
            }
        }

        // Past what can be kept apart, a number starts anywhere in reach and within the longest wait, so that the overflow of a
        // burst is spread thin rather than piled up on its first numbers.
        var (offset, wait) = best ?? (new Vector2(Rng.Cosmetic.Range(-Reach, Reach), 0), Rng.Cosmetic.Range(0, longestWait));
        number.Settle(offset, wait);
        newest = (newest + 1) % Remembered;
        starts[newest] = new Start(anchor + offset, size, since + wait);
    }

    /// <summary>Gathers the numbers that a start near the anchor could meet, at once or after the longest wait.</summary>
    private void FindNear(Vector2 anchor, Vector2 size, double since, float longestWait)
    {
        nearCount = 0;
        var across = Reach + size.X;
        var upDown = Rows * size.Y + DamageNumber.RiseSpeed * (DamageNumber.SeenSeconds + longestWait) + size.Y;
        foreach (var start in starts)
        {
            if (start.Time + DamageNumber.SeenSeconds > since
                && start.Time < since + longestWait + DamageNumber.SeenSeconds
                && MathF.Abs(start.Middle.X - anchor.X) < across + start.Size.X / 2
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
            if (Math.Abs(other.Time - time) >= DamageNumber.SeenSeconds)
                continue;

            // Both rise alike, so the later one stays below by what the earlier one has risen when it starts.
            var apart = middle.Y - other.Middle.Y - (float)(time - other.Time) * DamageNumber.RiseSpeed;
            if (MathF.Abs(apart) >= (size.Y + other.Size.Y) / 2 - Touching)
                continue;

            var (centre, half) = (other.Middle.X - middle.X, (size.X + other.Size.X) / 2);
            taken[count++] = (centre - half, centre + half);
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
}
