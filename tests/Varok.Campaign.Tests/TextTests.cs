/*
 * Checks that the text table has a drawable text in each language, and that it holds the keys used
 * by code, by other tables and by the text components of templates and scenes. Each test opens a
 * game first and reads the tables while it runs. The two key tests gather their keys into one
 * collection and subtract the table's keys, so a failure lists just the missing ones.
 */
namespace Varok.Campaign.Tests;

/// <summary>Holds the text table against everything that names a key.</summary>
public class TextTests
{
    /// <summary>The keys that behaviours look up themselves.</summary>
    private static readonly string[] KeysInCode =
    [
        "notEnoughGold", "maxGrade", "morePiece", "moreSoul", "AlertNoEmptySlot", "needUnitSetMessage", "DisableTabText",
        "stageLoadFailed", "worldmap_skeleton_reward_wait_text", "gacha_dragon_btn", "Comming Soon",
    ];

    [Fact]
    public void Every_text_is_there_in_each_language_and_can_be_drawn()
    {
        using var game = Play.From(Profiles.AfterTutorial);

        Assert.All(Tables.LocalizationArray, row => Assert.All(
            [row.ko, row.en, row.jp], text => Assert.True(!string.IsNullOrWhiteSpace(text) && Fonts.CanShow(text), row.id)));
    }

    [Fact]
    public void Every_key_of_the_tables_and_the_behaviours_has_a_text()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        // Some keys are composed rather than stored: level 3 asks for "Level 3", and a rarity name
        // is lowered without regard to the machine's culture before it joins its prefix.
        string[] keys =
        [
            .. KeysInCode,
            .. Enum.GetNames<RARITY_TYPE>().Select(rarity => $"rarity_type_{rarity.ToLowerInvariant()}"),
            .. Tables.LevelArray.Select(row => $"Level {row.level}"),
            .. Tables.UnitinfoArray.Select(row => row.unitname),
            .. Tables.StageinfoArray.Select(row => row.stagename),
            .. Tables.DialogueArray.Select(row => row.localizekey),
            .. Tables.VaroksayArray.Select(row => row.saytext),
            .. Tables.PushrewardArray.SelectMany(row => new[] { row.title, row.message }),
        ];

        Assert.Empty(keys.Except(Tables.LocalizationDic.Keys));
    }

    [Fact]
    public void Every_key_of_the_templates_has_a_text()
    {
        using var game = Play.From(Profiles.Late);

        // Cells exist only once their lists have been shown, and stay in the scene or its pool from then on.
        game.OpenTab(MainUI.BottomTab.Arrangement).OpenTab(MainUI.BottomTab.Event).OpenTab(MainUI.BottomTab.Worldmap).TapStage(1);
        game.Press(game.Get<UIPanelStageInfo>().closeBtn).Press(game.Get<MainUI>().attendanceButton);
        // Nothing is loaded or built until the list of keys below is made. Registered names that
        // do not load as a template are dropped by OfType.
        var registered = new[] { AssetStore.BuiltIn, Catalogue.Store }
            .SelectMany(store => store.RegisteredNames.Select(store.Load<Template>).OfType<Template>())
            .Select(template => template.Build());
        var keys = Scene.Roots.Concat(registered).Concat(IntroScene.Build())
            .SelectMany(root => root.AllBelow<Localize>(includeInactive: true))
            .Select(text => text.key)
            .ToList();

        // Without this, a search that found no text components would pass the next check with
        // nothing compared.
        Assert.NotEmpty(keys);
        Assert.Empty(keys.Except(Tables.LocalizationDic.Keys));
        Assert.Empty(game.Faults);
    }
}
