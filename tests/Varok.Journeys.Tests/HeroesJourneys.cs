/*
 * Plays the heroes tab: filling the party, upgrading, the order of the list and its scrolling.
 * OpenHeroes starts a game from a profile and opens the tab; Cells, Listed and CellOf then read
 * the panel as it is shown, while Party reads the user's data, so the tests can hold one against
 * the other. Restarts in between show that a change was saved and not just displayed.
 */
namespace Varok.Journeys.Tests;

public class HeroesJourneys
{
    /// <summary>
    /// Hero ids as found in UnitData.tid. The tutorial profile already owns Skeleton, so the tests
    /// add only the others.
    /// </summary>
    private const int Skeleton = 1, Goblin = 2, Slime = 3, Imp = 5, Dragon = 12;

    [Fact]
    public void Heroes_join_and_leave_the_party_as_far_as_its_slots_go()
    {
        // The parts of a profile run in order, so Level(1) and the empty Party() overrule what
        // Late has set.
        using var game = OpenHeroes(Profiles.Late + Profiles.Level(1) + Profiles.Party());
        var open = User.GetUnitSlotCount();
        int[] recruits = [.. Listed(game).Take(open + 1)];
        // The list counts from 0, so index open is the first slot beyond the open ones. With 3
        // open slots that is index 3, which the check below calls slot 4.
        var firstLocked = game.Get<UIPanelUnitSelect>().battlePartyList[open];

        foreach (var hero in recruits)
            game.Press(CellOf(game, hero).button).Press("Equip");

        // The recruits are one more than the slots, so the last Equip is the one refused.
        Assert.Equal(Text("AlertNoEmptySlot"), game.DismissMessage());
        Assert.Equal(recruits[..open], Party());
        Assert.Equal(recruits[..open], Listed(game).Where(hero => CellOf(game, hero).checkerObject.IsActive));
        Assert.Equal(open, Models(game));
        Assert.Equal($"LEVEL {Tables.GetUnlockLevelBySlotIndex(open + 1)}", firstLocked.unlockLvText.Text);

        game.Press(firstLocked.button).Press(game.Get<UIPanelUnitSelect>().battlePartyList[0].button);
        // One model fewer accounts for both presses: the locked slot did nothing, and slot 0 let
        // its hero go.
        Assert.Equal(open - 1, Models(game));
        game.Press(CellOf(game, recruits[^1]).button).Press("Equip");
        game.Restart().OpenTab(MainUI.BottomTab.Arrangement);
        // The hero refused before takes the freed slot 0, and the others keep their places.
        Assert.Equal([recruits[^1], .. recruits[1..open]], Party());

        game.Press(CellOf(game, recruits[^1]).button).Press("UnEquip").Restart();
        Assert.Equal(recruits[1..open], Party());
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(1, 1, "morePiece")]
    [InlineData(0, 1, "moreSoul")]
    public void An_upgrade_takes_pieces_and_souls_or_says_what_is_missing(int piecesShort, int soulsShort, string? refusal)
    {
        using var game = OpenHeroes(Profiles.AfterTutorial + (user =>
        {
            var hero = user.GetHeroDataByTID(Skeleton)!;
            // Pieces and souls are set to the exact price less the shortage, so a successful
            // upgrade leaves 0 of both and one missing unit is enough for a refusal.
            hero.count = hero.refUnitGradeData.upgradepiececnt - piecesShort;
            user.LocalData.Soul.Value = hero.refUnitGradeData.upgradecostcnt - soulsShort;
        }));
        var before = Holdings();
        var pieces = CellOf(game, Skeleton).unitGradeInfo.pieceCountText;
        // The count turns red for missing pieces only; a lack of souls leaves it white.
        Assert.Equal(piecesShort > 0 ? SKColors.Red : SKColors.White, pieces.TextColour);

        var popup = game.Press(CellOf(game, Skeleton).button).Get<UnitInfoPopup>();
        game.Press(popup.upgradeBtn);

        if (refusal is not null)
            Assert.Equal(Text(refusal), game.DismissMessage());
        Assert.Equal(refusal is null ? "2" : "1", CellOf(game, Skeleton).unitGradeInfo.levelText.Text);
        game.Restart();
        // Read after a restart, so this compares what was saved. A refusal must have cost nothing.
        Assert.Equal(refusal is null ? (2, 0, 0) : before, Holdings());

        static (int Grade, int Pieces, long Souls) Holdings() =>
            (User.GetHeroDataByTID(Skeleton)!.grade, User.GetHeroDataByTID(Skeleton)!.count, Souls);
    }

    [Fact]
    public void The_list_goes_by_rarity_then_by_grade_then_by_who_came_first()
    {
        using var game = OpenHeroes(Profiles.AfterTutorial + (user =>
        {
            foreach (var hero in new[] { Slime, Goblin, Imp, Dragon })
                user.AddHeroData(hero, 1);
        }) + Profiles.Party((Goblin, 2)));

        // Dragon and Imp lead by rarity although they were added last. Goblin passes its equals by
        // grade, and Skeleton, owned from the start, stays ahead of Slime.
        Assert.Equal([Dragon, Imp, Goblin, Skeleton, Slime], Listed(game));
    }

    [Fact]
    public void The_list_scrolls_by_drag_with_inertia_and_by_wheel_and_a_drag_presses_no_cell()
    {
        using var game = OpenHeroes(Profiles.Late);
        var list = game.Get<UIPanelUnitSelect>().scrollRect;
        var (first, last) = (Cells(game).First().button, Cells(game).Last().button);
        var grip = Play.ScreenPoint(first.Owner);
        // The last cell has to start out of reach, or reaching it by wheel would prove nothing.
        Assert.False(game.CanPress(last));

        // The cell moves with the pointer, which therefore lets go over the cell that it pressed.
        game.Drag(grip, grip + new Vector2(0, 40));
        var atRelease = list.Offset;
        game.Settle();

        // The offset grows by more than 20 after the release, which only inertia can cause.
        Assert.True(atRelease > 0 && list.Offset > atRelease + 20);
        Assert.Null(game.Find<UnitInfoPopup>());

        game.TurnWheel(Play.ScreenPoint(list.Owner), -5);
        Assert.True(game.Settle().CanPress(last));
        game.TurnWheel(Play.ScreenPoint(list.Owner), 5);
        Assert.Equal(1, game.Settle().Get<UIPanelUnitSelect>().scrollRect.VerticalPosition);
    }

    private static Play OpenHeroes(Action<UserData> profile) => Play.From(profile).OpenTab(MainUI.BottomTab.Arrangement);

    private static IEnumerable<UIUnitCell> Cells(Play game) => game.Get<UIPanelUnitSelect>().Owner.AllBelow<UIUnitCell>();

    /// <summary>Tells a cell's hero by its picture, as a player does.</summary>
    private static int HeroIn(UIUnitCell cell) => User.OwnedHeroes
        .Single(hero => MResourceManager.Instance.GetSpriteFromAtlas(hero.refData.thumbnailpath) == cell.iconImage.Sprite).tid;

    private static IEnumerable<int> Listed(Play game) => Cells(game).Select(HeroIn);

    /// <summary>
    /// Looks the cell up at each call, so a list rebuilt or reordered by the last press does no
    /// harm.
    /// </summary>
    private static UIUnitCell CellOf(Play game, int hero) => Cells(game).Single(cell => HeroIn(cell) == hero);

    private static int Models(Play game) => game.Get<UIPanelUnitSelect>().Owner.AllBelow<MHeroObj>().Count();

    /// <summary>
    /// Goes through the slots in order, and OfType drops the empty ones. A party with slot 0 empty
    /// therefore reads as the heroes from slot 1 on, without a gap.
    /// </summary>
    private static IEnumerable<int> Party() => Enumerable.Range(0, GameConfig.MaxBattlePartyCount)
        .Select(slot => User.GetHeroData(User.GetBattlePartyUIDByIndex(slot)))
        .OfType<UnitData>()
        .Select(hero => hero.tid);
}
