/*
 * Takes the game from its title through two starts, one that reaches the map and one that lacks a
 * table and must end with a single fault and no save file.
 */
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
        Assert.Equal("varok_Channel", Assert.Single(game.Notifications.Channels).Id);
        Assert.Contains(game.Listen(1), sample => MathF.Abs(sample) > 0.05f);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_start_that_fails_stays_on_the_loading_title_and_touches_no_save()
    {
        using var game = Play.AtTitle();
        // Put in place before the tap that starts the loading; Data/Level alone comes back as
        // null, while other names still go to the usual reader.
        AssetStore.BuiltIn.RegisterReader(name => name == "Data/Level" ? null : DataManager.ReadTableFile(name));

        game.Click(Display.Size / 2);
        game.Run(10);

        Assert.Equal("Intro", Scene.Name);
        Assert.True(game.Find<LoadingUI>() is not null && !game.Shows("Tap to start"));
        Assert.Contains("The table Level is missing", Assert.Single(game.Faults));
        Assert.False(File.Exists(UserData.LocalFilePath));
    }
}
