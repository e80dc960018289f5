/*
 * Checks which copy of a SingletonMono survives when scenes change. Manager counts its wakes, and
 * the tests load scenes and then look at the count, at the owner's destroyed flag and at the
 * static Instance.
 */
namespace Varok.Tests.Foundation;

public sealed class SingletonTests
{
    [Fact]
    public void The_first_manager_to_wake_outlives_the_scene_and_later_copies_destroy_themselves()
    {
        using var host = new HeadlessHost();
        List<Manager> made = [];
        // The factory runs anew for each load, so two loads make four managers.
        Scene.Register("Lair", () => [Make(), Make()]);

        Scene.Load("Lair");
        Scene.Load("Lair");

        Assert.Same(made[0], Manager.Instance);
        // Only the first copy runs OnSingletonAwake. The others are destroyed without it, so their
        // count stays at 0.
        Assert.Equal([(1, false), (0, true), (0, true), (0, true)], made.Select(copy => (copy.Wakes, copy.Owner.IsDestroyed)));
        Assert.Empty(host.Problems);

        SceneObject Make()
        {
            made.Add(new Manager());
            return new SceneObject("Manager").With(made[^1]);
        }
    }

    [Fact]
    public void A_manager_with_a_parent_goes_with_its_scene_and_makes_room_for_the_next()
    {
        using var host = new HeadlessHost();
        Scene.Register("Empty", () => []);
        // Having a parent ties the manager to the scene, so the next load destroys it and clears
        // the instance.
        Scene.Add(new SceneObject("Parent", new SceneObject("Manager").With(new Manager())));

        Scene.Load("Empty");

        Assert.False(Manager.HasInstance);
        Assert.Same(Utill.MakeGameObject<Manager>("Next"), Manager.Instance);
    }

    private sealed class Manager : SingletonMono<Manager>
    {
        public int Wakes { get; private set; }

        protected override void OnSingletonAwake() => Wakes++;
    }
}
