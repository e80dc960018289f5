/*
 * Checks that an animator raises clip events, poses parts and shows them for the right spans. Each
 * test opens a HeadlessHost and hands an AnimationSet to Animate, which puts the animator and a
 * recording Listener on a rig with one child, "arm". Time then moves through Advance or through
 * the host's frames, and the test reads what was heard or where the arm stands.
 */
namespace Varok.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void One_long_advance_raises_every_event_of_every_loop_in_order()
    {
        using var host = new HeadlessHost();
        // The later event is added first, so the expected order must come from the event times.
        var walk = new Clip("Walk", 1, loops: true).Event(1, "Hear", "end").Event(0.25f, "Hear", "step");
        var (animator, listener) = Animate(new AnimationSet(walk));

        animator.Advance(2.5f);

        Assert.Equal(["step", "end", "step", "end", "step"], listener.Heard);
        Assert.Equal(2.5f, animator.NormalizedTime);
    }

    [Fact]
    public void A_handler_that_starts_another_state_ends_the_old_clips_events()
    {
        using var host = new HeadlessHost();
        // Leave plays B at 0.2, so "late" at 0.4 must stay unheard, and the rest of the 0.9 is not
        // carried over into B.
        var leaving = new Clip("A", 1).Event(0.2f, "Leave").Event(0.4f, "Hear", "late");
        var (animator, listener) = Animate(new AnimationSet(leaving, new Clip("B", 1)));

        animator.Advance(0.9f);

        Assert.Empty(listener.Heard);
        Assert.Equal(("B", 0f), (animator.Clip.Name, animator.NormalizedTime));
    }

    [Fact]
    public void Tracks_work_from_the_resting_pose_and_the_next_clip_undoes_them()
    {
        using var host = new HeadlessHost();
        // Keys add to the resting pose: halfway to 2 is 1, on top of the arm's resting height of
        // 1. A track for a missing part must do no harm.
        var raise = new Clip("Raise", 1)
            .Key("arm", Channel.Y, (0, 0), (1, 2, Ease.Linear))
            .Key("no such part", Channel.X, (0, 1));
        var (animator, _) = Animate(new AnimationSet(raise, new Clip("Rest", 1)).On("calm", "Rest"));
        var arm = animator.Owner.Child("arm")!;

        animator.Advance(0.5f);
        Assert.Equal(new Vector3(1, 2, 0), arm.LocalPosition);

        animator.SetTrigger("calm");
        host.Step();
        Assert.Equal(new Vector3(1, 1, 0), arm.LocalPosition);
    }

    [Fact]
    public void A_weapon_that_is_out_for_a_tenth_of_a_second_is_felt_at_the_highest_speed_and_a_poor_frame_rate()
    {
        using var host = new HeadlessHost { FramesPerSecond = 10 };
        var (animator, _) = Animate(new AnimationSet(new Clip("Swing", 0.5f, loops: true).Show("arm", 0.2f, 0.3f)));
        var weapon = animator.Owner.Child("arm")!
            .With(new CircleCollider { Radius = 1, IsTrigger = true })
            .Attach(new Listener());
        Scene.Add(new SceneObject("target").At(1, 1).With(new CircleCollider { Radius = 1 }));
        // A frame now spans 0.4 s of game time, longer than the weapon is out. Five seconds make
        // 20 s of game time, or 40 swings of 0.5 s, each with one contact.
        Time.Scale = 4;

        host.Run(5);

        Assert.Equal(40, weapon.Heard.Count);
    }

    private static (Animator, Listener) Animate(AnimationSet set)
    {
        var (animator, listener) = (new Animator(set), new Listener());
        Scene.Add(new SceneObject("rig", new SceneObject("arm").At(1, 1)).With(animator, listener));
        return (animator, listener);
    }

    private sealed class Listener : Behaviour, IContactListener
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Clips call this method and Leave by name, so the strings in the tests must change along
        /// with them.
        /// </summary>
        public void Hear(string what) => Heard.Add(what);

        public void Leave() => Owner.Get<Animator>().Play("B");

        public void ContactBegan(Collider other) => Hear(other.Owner.Name);
    }
}
