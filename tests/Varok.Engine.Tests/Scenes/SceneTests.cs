/*
 * Checks the life of scene objects: hook order, frames, scene changes, parents and transforms,
 * time, the pool and the state machine. Probe, a behaviour that notes each hook call in a list and
 * can run an action there, is the means of observing hooks. Door does the same for state handlers.
 * Tests that touch Scene, Time or Pool make a HeadlessHost first, while those on bare objects need
 * none.
 */
namespace Varok.Engine.Tests.Scenes;

public class SceneTests
{
    [Fact]
    public void A_tree_sleeps_until_it_is_in_the_scene_and_is_all_created_before_any_of_it_is_enabled()
    {
        using var host = new HeadlessHost();
        List<string> calls = [];
        // A hidden object gets no hook at all, not even Created, so c is missing from the expected
        // calls.
        var hidden = new SceneObject("c").Hidden().With(new Probe(calls));
        var root = new SceneObject("a", new SceneObject("b").With(new Probe(calls)), hidden).With(new Probe(calls));
        Assert.Empty(calls);

        Scene.Add(root);
        host.Step();
        // Destroy is put off: the tree still gets its second Frame in the next step before it is
        // disabled and destroyed.
        root.Destroy();
        host.Step();

        Assert.Equal(
            "a Created, b Created, a Enabled, b Enabled, a FirstFrame, b FirstFrame, a Frame, b Frame, a Frame, b Frame, "
            + "a Disabled, b Disabled, a Destroyed, b Destroyed",
            string.Join(", ", calls));
    }

    [Fact]
    public void An_exception_ends_only_its_own_hook()
    {
        using var host = new HeadlessHost();
        List<string> calls = [];
        Scene.Add(new SceneObject("a").With(new Probe(calls) { OnFrame = () => throw new InvalidOperationException("boom") }));
        Scene.Add(new SceneObject("b").With(new Probe(calls)));

        host.Step(2);

        // The object b was added after the failing one and must still get both frames. The failing
        // hook is logged twice because it is called again in the second frame.
        Assert.Equal(2, calls.Count(call => call == "b Frame"));
        Assert.Equal(2, host.Logged.Count(entry => entry.Level == LogLevel.Exception && entry.Text.Contains("boom")));
    }

    [Fact]
    public void Switching_an_object_off_and_on_within_a_frame_does_not_double_its_frames()
    {
        using var host = new HeadlessHost();
        List<string> calls = [];
        var item = Scene.Add(new SceneObject("a").With(new Probe(calls)));

        (item.IsActive, item.IsActive) = (false, true);
        // Were the probe listed again on being switched on without leaving its old place, this
        // step would call it twice.
        host.Step();

        Assert.Single(calls, "a Frame");
    }

    [Fact]
    public void A_new_scene_replaces_all_but_the_kept_objects()
    {
        using var host = new HeadlessHost();
        var (kept, dropped) = (Scene.Add(new SceneObject("kept")), Scene.Add(new SceneObject("dropped")));
        Scene.Keep(kept);
        // The function builds the objects when the scene is loaded.
        Scene.Register("Next", () => [new SceneObject("new")]);

        host.Finish(Scene.LoadAsync("Next"));

        Assert.Equal(["kept", "new"], Scene.Roots.Select(root => root.Name));
        Assert.True(dropped.IsDestroyed);
    }

    /// <summary>
    /// Takes out the first, a middle and the last child; the others must keep their order.
    /// </summary>
    [Theory]
    [InlineData(0, "b c d e")]
    [InlineData(2, "a b d e")]
    [InlineData(3, "a b c e")]
    [InlineData(4, "a b c d")]
    public void A_child_that_leaves_takes_only_its_own_place(int leaving, string left)
    {
        var children = "abcde".Select(name => new SceneObject(name.ToString())).ToArray();
        var parent = new SceneObject("parent", children);

        children[leaving].SetParent(null);

        Assert.Equal(left, string.Join(" ", parent.Children.Select(child => child.Name)));
        Assert.Null(children[leaving].Parent);
    }

    [Fact]
    public void World_positions_follow_the_parents_place_turn_and_scale()
    {
        var child = new SceneObject("child").At(1, 0);
        var parent = new SceneObject("parent", child).At(10, 0).Scaled(2);
        // The parent's scale of 2 doubles the child's offset of 1, and 10 + 2 = 12.
        Assert.Equal(new Vector3(12, 0, 0), child.Position);

        parent.LocalRotation = 90;
        Assert.Equal(new Vector3(10, 2, 0), child.Position);

        child.Position = new Vector3(6, 0, 0);
        // The new place is 4 to the left of the parent. Undoing the turn of 90 degrees makes that
        // (0, 4), and undoing the scale gives (0, 2).
        Assert.Equal(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void A_long_frame_is_cut_into_short_updates_that_lose_no_game_time()
    {
        using var host = new HeadlessHost { FramesPerSecond = 20 };
        List<float> deltas = [];
        Scene.Add(new SceneObject("a").With(new Probe([]) { OnFrame = () => deltas.Add(Time.Delta) }));
        Time.Scale = 4;

        // Each frame is 0.05 s, or 0.2 s of game time at scale 4, so with updates of at most 0.035
        // s it takes six or more.
        host.Run(1);

        Assert.Equal(4, deltas.Sum(), 3);
        Assert.All(deltas, delta => Assert.InRange(delta, 0, 0.035f));
        // FrameCount counts whole frames and not the updates within them.
        Assert.Equal(20, Time.FrameCount);
    }

    [Fact]
    public void The_pool_reuses_a_clone_once_however_often_it_is_returned()
    {
        using var host = new HeadlessHost();
        var template = new Template("Thing", () => new SceneObject(""));
        var first = Pool.Spawn(template, position: new Vector3(3, 4, 0));
        var loan = Pool.LoanOf(first);

        Pool.Return(first);
        Pool.Return(first);
        // If the second return had put the clone in the pool again, both spawns would give the
        // same object.
        var (again, other) = (Pool.Spawn(template), Pool.Spawn(template));

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        // The loan number changes with each spawn, so a holder of the old number can tell that its
        // loan is over.
        Assert.NotEqual(loan, Pool.LoanOf(again));
        Assert.Equal(Vector3.Zero, again.Position);

        Pool.ReturnAll();
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_clone_that_is_returned_while_its_parent_is_destroyed_survives()
    {
        using var host = new HeadlessHost();
        var probe = new Probe([]);
        var parent = Scene.Add(new SceneObject("parent").With(probe));
        var clone = Pool.Spawn(new Template("Thing", () => new SceneObject("")), parent);
        // The clone is returned in the middle of its parent's destruction, and must be out of the
        // tree before that reaches it.
        probe.OnDisabled = () => Pool.Return(clone);

        parent.DestroyNow();

        Assert.False(clone.IsDestroyed);
    }

    [Fact]
    public void A_state_machine_changes_at_once_even_from_inside_a_handler_and_ignores_the_present_state()
    {
        var door = new Door();

        // Shut is the enum's default value, yet this first change must still run its handler; only
        // the second one is ignored.
        door.Machine.ChangeState(DoorState.Shut);
        door.Machine.ChangeState(DoorState.Shut);
        door.Machine.ChangeState(DoorState.Opening);

        // The inner change runs Open_Enter before Opening_Enter goes on, so "open" comes before
        // "after opening".
        Assert.Equal(["shut", "left shut", "open", "after opening"], door.Calls);
        Assert.Equal(DoorState.Open, door.Machine.State);
    }

    private enum DoorState
    {
        Shut,
        Opening,
        Open,
    }

    private sealed class Door
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Made on first use, since a property initializer cannot refer to this. The machine
        /// reaches the private handlers by state name and suffix, so renaming one cuts it off.
        /// </summary>
        public StateMachine<DoorState> Machine => field ??= new(this);

        private void Shut_Enter() => Calls.Add("shut");

        private void Shut_Exit() => Calls.Add("left shut");

        private void Opening_Enter()
        {
            Machine.ChangeState(DoorState.Open);
            Calls.Add("after opening");
        }

        private void Open_Enter() => Calls.Add("open");
    }

    /// <summary>
    /// Notes each hook under its owner's name in the caller's list, which several probes may share
    /// to show their order.
    /// </summary>
    private sealed class Probe(List<string> calls) : Behaviour
    {
        public Action? OnFrame { get; init; }

        public Action? OnDisabled { get; set; }

        protected override void Created() => Note();

        protected override void Enabled() => Note();

        protected override void FirstFrame() => Note();

        protected override void Frame() => Note(OnFrame);

        protected override void Disabled() => Note(OnDisabled);

        protected override void Destroyed() => Note();

        /// <summary>
        /// The compiler fills in hook with the name of the calling method, so the notes follow the
        /// names of the overrides. The note comes before the action, so a throwing action is still
        /// on record.
        /// </summary>
        private void Note(Action? then = null, [System.Runtime.CompilerServices.CallerMemberName] string hook = "")
        {
            calls.Add($"{Owner.Name} {hook}");
            then?.Invoke();
        }
    }
}
