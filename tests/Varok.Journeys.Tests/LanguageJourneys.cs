/*
 * Plays through a change of language on the option popup and checks what the screen then says. One
 * journey compares the letters of the labels before the switch, after it and after a restart; the
 * other looks at the loading caption of the next stage.
 */
namespace Varok.Journeys.Tests;

public class LanguageJourneys
{
    [Theory]
    [InlineData("한국어", LANGUAGE_TYPE.KO)]
    [InlineData("日本語", LANGUAGE_TYPE.JP)]
    public void A_language_changes_every_open_text_at_once_and_survives_a_restart(string caption, LANGUAGE_TYPE language)
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var english = Texts(game.Press(game.Get<MainUI>().optionButton));

        var switched = Texts(game.Press(caption));

        Assert.NotEqual(english, switched);
        // Single also fails when no cell, or more than one, wears the chosen face, so the old
        // language must have lost its mark.
        var lit = game.Get<OptionPopup>().uilanguageCellLists
            .Single(cell => cell.bgImage.Sprite == MenuPopups.LanguageFace(isChosen: true));
        Assert.Equal(language, lit.languageType);

        // A game that starts in the language shows what the switch should have led to.
        game.Restart().Press(game.Get<MainUI>().optionButton);
        Assert.Equal(switched, Texts(game));
    }

    [Fact]
    public void A_stage_loads_behind_a_caption_in_the_language_chosen_since_the_start()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        game.Press(game.Get<MainUI>().optionButton).Press("日本語").Press(game.Get<OptionPopup>().closeBtn!);

        game.Start(1);

        Assert.NotNull(game.Find<LoadingUI>());
        Assert.True(game.Shows("読み込み中..."));
        Assert.False(game.Shows("Loading..."));
    }

    /// <summary>All that is written on the screen, but for clocks and amounts.</summary>
    private static List<string> Texts(Play game) =>
        [.. Scene.FindAll<Label>().Select(label => string.Concat(label.Text.Where(char.IsLetter))).Order(StringComparer.Ordinal)];
}
