using static Varok.Journeys.Tests.Battles;

namespace Varok.Journeys.Tests;

/// <summary>Where the camera looks in a battle, and where the player's taps go after the boss intro.</summary>
public class BattleCameraJourneys
{
    [Theory]
    [InlineData(nameof(PausePopup))]
    [InlineData(nameof(ExplosionEffect))]
    public void After_an_intro_that_ran_to_its_end_the_first_tap_reaches_what_it_was_aimed_at(string shown)
    {
        using var game = Play.From(Veteran);
        MakeEnemiesHarmless();
        MakeHeroesHarmless();
        game.EnterStage(12).Run(3);
        var hud = game.Get<InGameUI>();

        game.Click(shown == nameof(PausePopup) ? Play.ScreenPoint(hud.pauseBtn.Owner) : Display.Size / 2);
        game.Step();

        Assert.NotNull(shown == nameof(PausePopup) ? game.Find<PausePopup>() : game.Find<ExplosionEffect>());
        Assert.Empty(game.Faults);
    }
}
