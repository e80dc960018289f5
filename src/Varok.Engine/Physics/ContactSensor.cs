/*
 * Each call to Sense sweeps the trigger along its body's latest move and compares what it meets
 * with what the previous call met. Only new contacts go to the listeners on the trigger's object,
 * in the order the sweep reached them. It reads LastMove, so the body has to advance first.
 */
namespace Varok.Engine.Physics;

/// <summary>Remembers what one trigger touches, and tells its listeners what is new.</summary>
internal sealed class ContactSensor(Collider trigger) : IWorkListMember
{
    // Shared, since sensors take turns.
    private static readonly List<Collider> Nearby = [];
    private static readonly List<Arrival> Arrivals = [];

    private List<Contact> touching = [];
    private List<Contact> touchedBefore = [];
    /// <summary>
    /// Collider.Switches starts at 0 and only grows, so the first Sense sees a difference and looks
    /// up the carrier.
    /// </summary>
    private int switches = -1;
    private Body? carrier;

    public bool IsListed { get; set; }

    public bool IsBusy => trigger is { IsRunning: true, IsTrigger: true };

    public void Sense()
    {
        if (!IsBusy)
            return;

        if (switches != trigger.Switches)
        {
            (switches, carrier) = (trigger.Switches, trigger.Owner.FindAbove<Body>());
            // FindArrivals swaps this list into touchedBefore, so emptying it makes everything
            // still overlapped count as new.
            touching.Clear();
        }

        FindArrivals();
        Arrivals.Sort(static (a, b) => (a.Fraction, a.DistanceSquared).CompareTo((b.Fraction, b.DistanceSquared)));
        foreach (var arrival in Arrivals)
            Report(arrival.Contact);
        Arrivals.Clear();
    }

    private void FindArrivals()
    {
        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
        var move = carrier?.LastMove ?? Vector2.Zero;
        var end = trigger.WorldShape;
        // The body has already moved, so the sweep's start is worked back: a centre now at x = 5
        // after a move of 3 began at 2.
        var start = end with { Centre = end.Centre - move };
        PhysicsWorld.Grid.Gather(start.Along(move), trigger.ContactMask, Nearby);
        foreach (var other in Nearby)
        {
            var shape = other.WorldShape;
            var fraction = start.Approach(move, shape);
            // The owner test leaves out the trigger itself and its object's other colliders.
            if (fraction > 1 || other.Owner == trigger.Owner)
                continue;

            var contact = new Contact(other, other.Switches);
            touching.Add(contact);
            if (!touchedBefore.Contains(contact))
                Arrivals.Add(new Arrival(contact, fraction, Vector2.DistanceSquared(start.Centre, shape.Centre)));
        }
    }

    private void Report(Contact contact)
    {
        var owner = trigger.Owner;
        for (var i = 0; i < owner.Behaviours.Length; i++)
        {
            // Any listener may have switched off either side, or even sent it through the pool and back.
            if (switches != trigger.Switches || contact.Switches != contact.Other.Switches)
                return;

            if (owner.Behaviours[i] is IContactListener listener and Behaviour { IsRunning: true })
                Log.Guard((listener, contact.Other), static call => call.listener.ContactBegan(call.Other));
        }
    }

    /// <summary>
    /// Equality includes Switches, so a collider noted at 3 and then turned off and on stands at 5
    /// and is reported again.
    /// </summary>
    private readonly record struct Contact(Collider Other, int Switches);

    private readonly record struct Arrival(Contact Contact, float Fraction, float DistanceSquared);
}
