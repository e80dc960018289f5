namespace Varok.Journeys.Tests;

public class StartUpJourneys
{
    [Fact]
    public void The_title_waits_for_a_tap_and_then_leads_to_the_map_with_music()
    {
        using var game = Play.AtTitle();

        game.Run(3);
        Assert.Equal("Intro", Scene.Name);
        Assert.True(game.Shows("Tap to start"));

        game.StartFromTitle();

        Assert.Equal("Main", Scene.Name);
        Assert.Contains(game.Listen(1), sample => MathF.Abs(sample) > 0.05f);
        Assert.Empty(game.Faults);
    }
}
