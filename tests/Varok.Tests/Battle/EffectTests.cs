/*
 * Exercises pooled effects from loan to return, on a bare headless host or in a full arena. Each
 * test lends the same clone more than once, because a timer, a callback or a time scale action
 * left over from one loan only shows in the next.
 */
namespace Varok.Tests.Battle;

public class EffectTests
{
    [Fact]
    public void A_late_timer_does_not_take_back_a_clone_that_has_been_lent_again()
    {
        using var host = new HeadlessHost();
        var template = new Template("Hit", () => new SceneObject("Hit").With(new ExplosionEffect()));
        var first = Show();
        host.Run(2);
        Pool.ReturnAll();

        Assert.Same(first, Show());
        // The burst lasts about 3 seconds, so the first loan's timer falls due 1 second into the
        // second loan. The clone must outlive that moment, still run at 2.9 and be gone at 3.1.
        host.Run(2.9);
        Assert.True(first.IsRunning);
        host.Run(0.2);
        Assert.False(first.IsRunning);

        ExplosionEffect Show()
        {
            var effect = Pool.Spawn<ExplosionEffect>(template);
            effect.SetData(new AttackData(1, 1, 1, 1, true), () => Pool.Return(effect.Owner));
            return effect;
        }
    }

    [Fact]
    public void A_hit_effect_goes_back_to_the_pool_when_its_burst_ends_each_time_it_is_lent()
    {
        using var arena = Arena.Open();
        var blow = AttackData.From(arena.Hero(Fighter.Hero.Dummy(), 0, 0).UnitData);
        Manager.ShowBoomEffect(blow, new(1, 0));
        var effect = arena.Game.Get<ExplosionEffect>();

        foreach (var point in (Vector2[])[new(2, 0), new(3, 0)])
        {
            // A pass first lets the previous burst end, then asks for another; getting the same
            // instance shows that the clone had gone back.
            arena.Run(1);
            Assert.False(effect.IsRunning);

            Manager.ShowBoomEffect(blow, point);
            Assert.Same(effect, arena.Game.Get<ExplosionEffect>());
        }
    }

    [Fact]
    public void An_animated_death_reports_its_time_scale_to_its_present_user_only_and_its_end_once()
    {
        using var host = new HeadlessHost();
        var clips = new AnimationSet(new Clip("Death", 1).Event(0.5f, nameof(AnimationLink.TimeScale), 0.25f));
        var template = new Template(
            "Death", () => new SceneObject("Death").With(new EffectFeedback(), new Animator(clips), new AnimationLink()));
        List<string> reports = [];

        // A second clone shares the clip, and must not add a second end to it.
        Pool.Spawn(template);
        foreach (var isFinalKill in (bool[])[true, false])
        {
            var effect = Pool.Spawn<EffectFeedback>(template);
            effect.SetData(() => reports.Add("end"));
            // The second user sets no action, so a second "25%" in the list would mean that the
            // first user's action had outlived its loan.
            if (isFinalKill)
                effect.SetTimeScaleAction(scale => reports.Add($"{scale * 100}%"));

            host.Run(1.1);
            Pool.Return(effect.Owner);
        }

        Assert.Equal(["25%", "end", "end"], reports);
    }
}
