/*
 * Photographs every stage and the popups around a fight, in each language. A game is started from
 * a profile, driven to the moment wanted and handed to an album, which saves the picture and
 * gathers flaws. The albums are asserted only at the end, so one flaw does not cost the later
 * pictures.
 */
namespace Varok.Gallery.Tests;

/// <summary>Every stage, and the popups of a battle.</summary>
public class BattlePictures
{
    public static TheoryData<string> Languages => Album.Languages;

    public static TheoryData<int> Stages => [.. Enumerable.Range(1, 12), GameConfig.WaveStageID_01, GameConfig.WaveStageID_02];

    /// <summary>The languages take turns in one fight, each with another of the Varok's lines.</summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage(int stage)
    {
        Album[] albums = [.. Languages.Select<string, Album>(language => new Album(language))];
        using var game = Play.From(Fights.ReadyFor(stage));
        game.Start(stage).SkipIntro();
        // The whole stage is saved once for all languages, and without inspection, since only Take
        // gathers flaws.
        new Album("stages").Save($"stage_{stage}", Views.WholeStage(game));

        Config.ShowVarokSayTextCoolTime = -1;
        var lines = Tables.VaroksayArray;
        foreach (var (i, album) in albums.Index())
        {
            // The language must change before the line is shown, so that the talk appears in the
            // album's language.
            LocalizeManager.Instance.Language = album.Language;
            game.RunUntilBlows().Get<InGameUI>().ShowVarokTalk(lines[(stage + 7 * i) % lines.Length].id);
            game.Run(0.5);
            album.Take(game, $"stage_{stage}");
            game.Run(2);
        }

        Album.AssertFlawless(albums);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_start_and_the_end(string language)
    {
        var album = new Album(language);
        using var game = album.Open(Profiles.AfterTutorial + Profiles.ClearedUpTo(3) + Profiles.Party((11, 5), (12, 5)));
        album.Take(game.Start(4), "battle_loading");
        game.RunUntil<TouchPopup>();
        album.Take(game, "battle_intro");
        album.Take(game.SkipIntro().Press(game.Get<InGameUI>().pauseBtn), "popup_pause");
        game.Press(game.Get<PausePopup>().closeBtn!);
        Manager.WinStage();

        // Winning brings up the level first, and the victory popup is seen only once that one is
        // closed.
        var levelUp = game.RunUntil<LevelUpPopup>();
        album.Take(game.Settle(), "popup_level_up");
        album.Take(game.Press(levelUp.closeBtn!), "popup_victory");

        game.Press(game.Get<GameResultPopup>().nextStageBtn).SkipIntro();
        Manager.LoseStage();
        album.Take(game.Settle(), "popup_defeat");
        Album.AssertFlawless(album);
    }
}
