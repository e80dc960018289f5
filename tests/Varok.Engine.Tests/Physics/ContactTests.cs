/*
 * Checks when ContactBegan is called, in what order and how often. Start puts an arrow with the
 * shared trigger, body and listener at the origin, Target adds circles named by a letter, and the
 * listener strings together the letters it meets. The expected string thus holds both the count
 * and the order. xUnit makes a new instance for each case, so the fields start fresh.
 */
namespace Varok.Engine.Tests.Physics;

public class ContactTests
{
    private readonly CircleCollider trigger = new() { IsTrigger = true, Radius = 0.1f };
    private readonly Body body = new();
    private readonly Listener listener = new();

    [Fact]
    public void A_contact_begins_once_until_the_two_part_or_either_is_switched_off()
    {
        using var host = Start();
        var target = Target("A", 0.2f);
        // Tuple assignments run from left to right, so the first two restarts switch off and on
        // again with no step between. The third parts the two for a while, as (1, 1) is farther
        // than the summed radii of 0.4.
        Action[] restarts =
        [
            () => (trigger.Owner.IsActive, trigger.Owner.IsActive) = (false, true),
            () => (target.IsEnabled, target.IsEnabled) = (false, true),
            () =>
            {
                target.Position = Vector3.One;
                host.Run(0.1);
                target.Position = Vector3.Zero;
            },
        ];
        host.Run(0.1);

        foreach (var restart in restarts)
        {
            restart();
            host.Run(0.1);
        }

        // One contact from the first run and one from each of the three restarts.
        Assert.Equal("AAAA", listener.Heard);
    }

    [Fact]
    public void Contacts_that_begin_together_come_nearest_first_and_only_from_the_masked_layers()
    {
        using var host = Start();
        (trigger.Radius, trigger.ContactMask) = (3, 1 << Layers.Default);
        Target("C", -2.5f);
        Target("A", 1);
        Target("B", -2);
        // X is the nearest of all, but its layer is not in the mask.
        Target("X", 0).Owner.Layer = Layers.UI;

        host.Run(0.1);

        Assert.Equal("ABC", listener.Heard);
    }

    [Fact]
    public void A_fast_body_meets_all_on_its_way_in_order_but_a_teleported_one_does_not()
    {
        using var host = Start();
        Target("C", -9);
        Target("A", -3);
        // The offset of 0.45 is just more than the summed radii of 0.4, so the arrow passes X by.
        Target("X", -4).Offset = new Vector2(0, 0.45f);
        // At 0.01 thick, the box is found only if the whole way is swept and not just its end.
        Scene.Add(new SceneObject("B").At(-6, 0).With(new BoxCollider { Size = new Vector2(0.01f, 4) }));

        body.MoveTo(new Vector2(-12, 0));
        host.Run(0.1);
        // Setting Position jumps back across all the targets and must add no letters.
        body.Position = Vector3.Zero;
        host.Run(0.1);

        Assert.Equal("ABC", listener.Heard);
    }

    /// <summary>
    /// An exception costs no later contact, a destroyed target is skipped, and an arrow that is
    /// reused elsewhere drops the rest of its sweep.
    /// </summary>
    [Theory]
    [InlineData("throws", "ABC")]
    [InlineData("removes the next", "AC")]
    [InlineData("is reused elsewhere", "A")]
    public void A_listener_may_change_the_world_in_the_middle_of_a_step(string deed, string heard)
    {
        using var host = Start();
        Collider[] targets = [Target("A", 1), Target("B", 2), Target("C", 3)];
        listener.Reaction = deed switch
        {
            "throws" => () => throw new InvalidOperationException(),
            "removes the next" => () => targets[1].Owner.DestroyNow(),
            _ => () => (body.Owner.IsActive, body.Position, body.Owner.IsActive) = (false, new Vector3(-9, 0, 0), true),
        };

        body.MoveTo(new Vector2(4, 0));
        host.Run(0.1);

        Assert.Equal(heard, listener.Heard);
    }

    private static CircleCollider Target(string name, float x) =>
        Scene.Add(new SceneObject(name).At(x, 0)).Attach(new CircleCollider { Radius = 0.3f });

    /// <summary>
    /// The host is made before the scene is used, and the caller must dispose of it.
    /// </summary>
    private HeadlessHost Start()
    {
        var host = new HeadlessHost();
        Scene.Add(new SceneObject("Arrow").With(trigger, body, listener));
        return host;
    }

    private sealed class Listener : Behaviour, IContactListener
    {
        public string Heard { get; private set; } = "";

        public Action? Reaction { get; set; }

        public void ContactBegan(Collider other)
        {
            // The letter is noted before the reaction, so a throwing reaction does not lose it.
            Heard += other.Owner.Name;
            Reaction?.Invoke();
        }
    }
}
