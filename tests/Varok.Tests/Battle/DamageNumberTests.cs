using Xunit.Abstractions;

namespace Varok.Tests.Battle;

public class DamageNumberTests(ITestOutputHelper output)
{
    /// <summary>Two numbers still read apart when no more than this share of the smaller one lies under the other.</summary>
    private const float ReadableOverlap = 0.1f;

    /// <summary>What fades is judged only while it is at least this opaque.</summary>
    private const float Seen = 0.5f;

    /// <summary>The real time in which every number of a burst has appeared, in seconds.</summary>
    private const double BurstSeconds = 0.7;

    /// <summary>Where round the point over the hit unit a number may appear, in world units: less than a unit aside.</summary>
    private static readonly SKRect Spread = new(-0.8f, -0.3f, 0.8f, 1.2f);

    public static TheoryData<float, int[]> Bursts => new()
    {
        { 1, [91, 26] },
        { 1, [91, 26, 7, 250, 8] },
        { 4, [91, 26, 7] },
        { 4, Damages(12) },
        { 4, Damages(30) },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void Hits_that_land_on_one_unit_together_show_numbers_that_read_apart_over_it(float speed, int[] damages)
    {
        using var arena = Arena.Open();
        var enemy = arena.Enemy(Fighter.Enemy.Dummy(), 2, 0);
        var heroes = damages.Select((damage, i) => arena.Hero(Fighter.Hero.Dummy() with { Damage = damage }, -20, i)).ToList();
        Time.Scale = speed;

        foreach (var hero in heroes)
            Arena.Hit(enemy, hero);

        var (worst, appeared, start) = (0f, new Dictionary<string, Vector2>(), arena.Game.Clock.Elapsed);
        while (appeared.Count < damages.Length || Scene.FindAll<UIDamageText>().Exists(IsShown))
        {
            arena.Game.Step();
            var shown = Scene.FindAll<UIDamageText>().FindAll(IsShown);
            foreach (var number in shown)
                appeared.TryAdd(number.damageText.Text, Centre(Box(number)) - OverHead(enemy));
            Assert.True(appeared.Count == damages.Length || arena.Game.Clock.Elapsed - start < BurstSeconds, "A number is late.");

            foreach (var (i, first) in shown.Index())
            {
                foreach (var second in shown.Skip(i + 1))
                {
                    var share = OverlapShare(Box(first), Box(second));
                    if (share > worst)
                        output.WriteLine($"\"{first.damageText.Text}\" and \"{second.damageText.Text}\" overlap by {share:P0}");
                    worst = MathF.Max(worst, share);
                }
            }
        }

        Assert.InRange(worst, 0, ReadableOverlap);
        Assert.Equal(damages.Select(damage => damage.Digits()).Order(), appeared.Keys.Order());
        Assert.All(appeared.Values, place => Assert.True(Spread.Contains(place.X, place.Y), $"{place} is not over the unit."));
    }

    [Fact]
    public void A_lone_hit_shows_its_number_over_the_unit_at_once_and_it_rises_and_fades()
    {
        using var arena = Arena.Open();
        var enemy = arena.Enemy(Fighter.Enemy.Dummy(), 2, 0);
        Arena.Hit(enemy, arena.Hero(Fighter.Hero.Dummy() with { Damage = 45 }, -20, 0));

        arena.Game.Step();
        var number = Scene.FindAll<UIDamageText>().Single();
        Assert.True(IsShown(number));
        var start = Centre(Box(number));
        Assert.InRange(Vector2.Distance(start, OverHead(enemy)), 0, 0.3);

        arena.Run(0.3);
        Assert.InRange(Centre(Box(number)).Y - start.Y, 0.1, 1);
        arena.Run(0.5);
        Assert.False(IsShown(number));
    }

    private static int[] Damages(int count) => [.. Enumerable.Range(0, count).Select(i => 5 + 37 * i % 240)];

    /// <summary>Where a number over the unit is expected: a world unit above its foot.</summary>
    private static Vector2 OverHead(MBaseObj unit) => unit.Position.XY() + Vector2.UnitY;

    private static bool IsShown(UIDamageText number)
    {
        var opacity = 1f;
        for (var item = number.damageText.Owner; item is not null; item = item.Parent)
            opacity *= item.Opacity;
        return number.damageText.IsRunning && opacity >= Seen;
    }

    /// <summary>The drawn text's rectangle in the world.</summary>
    private static SKRect Box(UIDamageText number)
    {
        var (text, box) = (number.damageText.Owner, number.damageText.TextBounds);
        var (from, to) = (text.ToWorld(new Vector3(box.Left, box.Top, 0)), text.ToWorld(new Vector3(box.Right, box.Bottom, 0)));
        return new SKRect(from.X, from.Y, to.X, to.Y).Standardized;
    }

    private static Vector2 Centre(SKRect box) => new(box.MidX, box.MidY);

    private static float OverlapShare(SKRect first, SKRect second)
    {
        var common = SKRect.Intersect(first, second);
        var smaller = MathF.Min(first.Width * first.Height, second.Width * second.Height);
        return common.IsEmpty ? 0 : common.Width * common.Height / smaller;
    }
}
