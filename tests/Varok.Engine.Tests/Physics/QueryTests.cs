/*
 * Checks the queries of PhysicsWorld: overlaps, raycasts and the shapes behind them. The first
 * test makes random changes and compares each overlap with a plain search through all the
 * colliders; the rest use fixed shapes with numbers that can be worked out by hand. Put places a
 * collider on its own object on the x axis. No test steps the host, so queries must see changes at
 * once.
 */
using CsCheck;

namespace Varok.Engine.Tests.Physics;

public class QueryTests
{
    private const int AllLayers = ~0;

    [Fact]
    public void Queries_see_every_change_at_once() => Gen.Int.Sample(seed =>
    {
        using var host = new HeadlessHost();
        var (random, root) = (new Random(seed), Scene.Add(new SceneObject("Root")));
        // Circles have even indices and boxes odd ones.
        var colliders = Enumerable.Range(0, 60).Select(i => Put(i % 2 == 0 ? new CircleCollider() : new BoxCollider())).ToArray();
        root.Add(colliders.Select(collider => collider.Owner.At(Near().X, Near().Y)));
        List<Collider> found = [];
        for (var i = 0; i < 200; i++)
        {
            var changed = colliders[random.Next(colliders.Length)];
            // Covers each way a collider can change: its own place, offset, switch and layer, its
            // scale, mirrored or huge included, and a move of the parent that carries all sixty.
            Action[] changes =
            [
                () => changed.Position = Near().WithZ(0),
                () => changed.Offset = Near() / 4,
                () => changed.IsEnabled ^= true,
                () => changed.Owner.Layer ^= 1,
                () => changed.Owner.Scaled(random.GetItems([0.5f, -1.4f, 3, 200], 1)[0]),
                () => root.Position = Near().WithZ(0),
            ];
            changes[random.Next(changes.Length)]();
            // Radius 0 makes it a point query and 500 takes in the whole area. Masks 1 to 3 pick
            // layer 0, layer 1 or both.
            var (centre, radius, mask) = (Near(), random.GetItems([0, 0.3f, 5, 500], 1)[0], random.Next(1, 4));

            PhysicsWorld.OverlapCircle(centre, radius, mask, found);

            // The plain search that serves as the reference: running, on a masked layer, and with
            // its closest point within the radius.
            var expected = colliders.Where(collider => collider.IsRunning && (mask >> collider.Owner.Layer & 1) == 1
                && Vector2.Distance(collider.ClosestPoint(centre), centre) <= radius);
            // Results are sorted by index first, as the order in which they are found is not part
            // of the check.
            Assert.Equal(expected, found.OrderBy(collider => Array.IndexOf(colliders, collider)));
        }

        Vector2 Near() => new Vector2(random.NextSingle(), random.NextSingle()) * 16 - new Vector2(8);
    }, threads: 1, iter: 20);

    [Fact]
    public void A_collider_is_scaled_and_mirrored_with_its_object()
    {
        using var host = new HeadlessHost();
        var circle = Put(new CircleCollider { Radius = 0.5f, Offset = Vector2.UnitX }, x: 10);
        var box = circle.Owner.Attach(new BoxCollider { Size = new Vector2(1, 3), Offset = Vector2.UnitX });
        circle.Owner.LocalScale = new Vector3(-2, 2, 1);

        // The scale of -2 puts both centres at 10 - 2 = 8. The circle gets radius 1, and the box
        // spans x 7 to 9 and y -3 to 3.
        Assert.Equal(new Vector2(8, 1), circle.ClosestPoint(new Vector2(8, 4)));
        Assert.Equal(new Vector2(9, 3), box.ClosestPoint(new Vector2(20, 20)));
        // The point is about 1.27 from the centre, outside the circle but inside the corner of the
        // box.
        Assert.Equal((false, true), (circle.Contains(new Vector2(7.1f, 0.9f)), box.Contains(new Vector2(7.1f, 0.9f))));
    }

    [Fact]
    public void A_ray_reports_what_it_meets_first_and_without_a_direction_the_nearest_centre()
    {
        using var host = new HeadlessHost();
        var far = Put(new CircleCollider { Radius = 1 }, x: 5);
        var near = Put(new BoxCollider { Size = new Vector2(2) }, x: 4);

        // The box spans x 3 to 5 and the circle 4 to 6, so the box is met first from the left and
        // the circle from the right.
        Assert.Equal(new RayHit(near, new Vector2(3, 0)), PhysicsWorld.Raycast(Vector2.Zero, new Vector2(9, 0), 8, AllLayers));
        Assert.Equal(new RayHit(far, new Vector2(6, 0)), PhysicsWorld.Raycast(new Vector2(8, 0), -Vector2.UnitX, 8, AllLayers));
        Assert.Null(PhysicsWorld.Raycast(Vector2.Zero, Vector2.UnitX, 2.9f, AllLayers));
        Assert.Null(PhysicsWorld.Raycast(Vector2.Zero, Vector2.One, 8, AllLayers));
        // At 2 neither shape holds the point. At 4.4 both do and the box's centre at 4 is nearer;
        // at 4.6 it is the circle's at 5.
        Assert.Equal(
            [null, near, far],
            new[] { 2f, 4.4f, 4.6f }.Select(x => PhysicsWorld.Raycast(new Vector2(x, 0), Vector2.Zero, 15, AllLayers)?.Collider));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void Non_finite_input_finds_nothing(float bad)
    {
        using var host = new HeadlessHost();
        // The list starts out filled, so finding nothing must also empty it.
        List<Collider> found = [Put(new BoxCollider { Size = new Vector2(200) })];

        PhysicsWorld.OverlapPoint(new Vector2(bad), AllLayers, found);
        Assert.Empty(found);
        PhysicsWorld.OverlapCircle(Vector2.Zero, bad, AllLayers, found);
        Assert.Empty(found);
        Assert.Null(PhysicsWorld.Raycast(new Vector2(bad), Vector2.Zero, 1, AllLayers));
        Assert.Null(PhysicsWorld.Raycast(Vector2.Zero, new Vector2(bad), 1, AllLayers));
        Assert.Null(PhysicsWorld.Raycast(Vector2.Zero, Vector2.One, bad, AllLayers));
    }

    private static Collider Put(Collider collider, float x = 0) => Scene.Add(new SceneObject("Thing").At(x, 0)).Attach(collider);
}
