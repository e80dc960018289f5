/*
 * Strikes units through the arena and watches the damage numbers frame by frame, measuring their
 * boxes in world units. A burst on one unit, a crowd striking several close targets and a single
 * hit are each played out. The first two keep the worst overlap of any frame and compare it with
 * the readable limit at the end, and they also check that the numbers did appear, since hiding
 * them would avoid any overlap. Game speed changes how fast hits follow each other, while the
 * clock used for waiting runs in real time.
 */
using Xunit.Abstractions;
using static Varok.Playing.NumberView;

namespace Varok.Tests.Battle;

public class DamageNumberTests(ITestOutputHelper output)
{
    /// <summary>The real time in which every number of a burst has appeared, in seconds.</summary>
    private const double BurstSeconds = 0.7;

    /// <summary>How often the crowd strikes, and for how long, in seconds of game time.</summary>
    private const double VolleySeconds = 0.15;
    private const double CrowdSeconds = 3;

    private const int CrowdSize = 12;
    private const float CrowdDistance = 4;

    /// <summary>Long after the crowd is done: the castle stands on a wave stage whose wave never comes.</summary>
    private const int WaveSeconds = 999;

    /// <summary>Where round the point over the hit unit a number may appear, in world units: less than a unit aside.</summary>
    private static readonly SKRect Spread = new(-0.8f, -0.3f, 0.8f, 1.2f);

    /// <summary>Heroes beside the castle, so close that their numbers and its own compete for the same room.</summary>
    private static readonly Vector2[] Neighbours = [new(-1.3f, 0.2f), new(1.2f, -0.3f), new(0.2f, 1.2f)];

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

        // Numbers are told apart by their text, so the damages of one burst must differ. Two equal
        // ones would count as one, and the wait would end as a late number.
        var (worst, appeared, start) = (0f, new Dictionary<string, Vector2>(), arena.Game.Clock.Elapsed);
        // Goes on after the last number has appeared until all have faded, so that overlaps while
        // they rise are measured too.
        while (appeared.Count < damages.Length || Scene.FindAll<UIDamageText>().Exists(IsShown))
        {
            arena.Game.Step();
            var shown = Scene.FindAll<UIDamageText>().FindAll(IsShown);
            // Only the first place of each number is kept, because it rises afterwards and may
            // leave the spread.
            foreach (var number in shown)
                appeared.TryAdd(number.damageText.Text, Centre(Box(number)) - OverHead(enemy));
            // This limit also ends the loop if a number never comes. It is the same at speed 4, as
            // it counts real time.
            Assert.True(appeared.Count == damages.Length || arena.Game.Clock.Elapsed - start < BurstSeconds, "A number is late.");

            var (share, pair) = WorstOverlap(shown);
            if (share > worst)
                output.WriteLine($"{pair} overlap by {share:P0}");
            worst = MathF.Max(worst, share);
        }

        Assert.InRange(worst, 0, ReadableOverlap);
        Assert.Equal(damages.Select(damage => damage.Digits()).Order(), appeared.Keys.Order());
        Assert.All(appeared.Values, place => Assert.True(Spread.Contains(place.X, place.Y), $"{place} is not over the unit."));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_crowd_that_strikes_the_castle_and_its_neighbours_at_once_shows_numbers_that_never_cover_each_other(float speed)
    {
        using var arena = Arena.Open(new Field { WavePoints = [new(-20, 0)], Waves = [(WaveSeconds, Fighter.Enemy, 1, 100)] });
        MBaseObj[] targets =
            [arena.Game.Get<MHeroBuildingObj>(), .. Neighbours.Select(at => arena.Hero(Fighter.Hero.Dummy(), at.X, at.Y))];
        var crowd = Damages(CrowdSize).Select((damage, i) =>
        {
            // Spaces the twelve enemies evenly on a circle, 30 degrees apart.
            var at = CrowdDistance * new Vector2(MathF.Cos(i * MathF.Tau / CrowdSize), MathF.Sin(i * MathF.Tau / CrowdSize));
            return arena.Enemy(Fighter.Enemy.Dummy() with { Damage = damage }, at.X, at.Y);
        }).ToList();
        Time.Scale = speed;

        var (worst, pair, shownOver) = (0f, "", new HashSet<MBaseObj>());
        for (var volley = 0; volley * VolleySeconds < CrowdSeconds; volley++)
        {
            // Twelve enemies on four targets make three hits on each per volley. Adding the volley
            // moves every enemy on to the next target each time.
            foreach (var (i, enemy) in crowd.Index())
                Arena.Hit(targets[(i + volley) % targets.Length], enemy);

            // Turns game time into clock time: at speed 4, volleys follow each other after 0.0375
            // seconds.
            var next = arena.Game.Clock.Elapsed + VolleySeconds / speed;
            while (arena.Game.Clock.Elapsed < next)
            {
                arena.Game.Step();
                var shown = Scene.FindAll<UIDamageText>().FindAll(IsShown);
                // Collects over the whole run which targets have had a number over them, as not
                // every frame shows one for each.
                shownOver.UnionWith(targets.Where(target => shown.Exists(number => IsOver(number, target))));
                if (WorstOverlap(shown) is var (share, covered) && share > worst)
                    (worst, pair) = (share, covered);
            }
        }

        Assert.True(worst <= ReadableOverlap, $"{pair} overlap by {worst:P0}.");
        Assert.Equal(targets.Length, shownOver.Count);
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
        // Measured after a single step, so the number may neither wait its turn nor start far from
        // its place.
        Assert.InRange(Vector2.Distance(start, OverHead(enemy)), 0, 0.3);

        arena.Run(0.3);
        Assert.InRange(Centre(Box(number)).Y - start.Y, 0.1, 1);
        // Brings the time since the first look to 0.8 seconds, by which the number must be gone.
        arena.Run(0.5);
        Assert.False(IsShown(number));
    }

    /// <summary>
    /// Gives values from 5 to 244 with one to three digits: 5, 42, 79 and so on, and 24 for the
    /// eighth, since 259 % 240 is 19. As 37 and 240 share no factor, the first 240 values all
    /// differ, which the burst test needs.
    /// </summary>
    private static int[] Damages(int count) => [.. Enumerable.Range(0, count).Select(i => 5 + 37 * i % 240)];

    /// <summary>Where a number over the unit is expected: a world unit above its foot.</summary>
    private static Vector2 OverHead(MBaseObj unit) => unit.Position.XY() + Vector2.UnitY;

    private static bool IsOver(UIDamageText number, MBaseObj unit) =>
        Centre(Box(number)) - OverHead(unit) is var place && Spread.Contains(place.X, place.Y);

    private static Vector2 Centre(SKRect box) => new(box.MidX, box.MidY);
}
