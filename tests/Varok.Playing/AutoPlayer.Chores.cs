/*
 * Spends and collects through the screens what the player has earned. Sit claims the attendance
 * once, then before each battle collects from the map, summons and improves the party, in that
 * order, so that new heroes and pieces count at once. The loops read the game's state anew after
 * each press, and stop when it offers nothing more.
 */
namespace Varok.Playing;

// What the player does between battles.
public sealed partial class AutoPlayer
{
    /// <summary>
    /// True sorts above false, so of two equally strong heroes the one already in the party comes
    /// first and is not swapped out for nothing.
    /// </summary>
    private static IEnumerable<UnitData> BestParty => User.OwnedHeroes
        .OrderByDescending(hero => (hero.refUnitGradeData.combatpower, IsInParty(hero)))
        .Take(User.GetUnitSlotCount());

    private static bool IsInParty(UnitData hero) => User.GetPartySlotIndexByUID(hero.uid) >= 0;

    /// <summary>
    /// Counts only what the party gains. If a hero outside it would rise from 50 to 120 and its
    /// weakest member has 100, the gain is 20, not 70. The hero must have a next grade, which
    /// BestUpgrade checks first.
    /// </summary>
    private static int PowerGain(UnitData hero) =>
        Tables.GetUnitGrade(hero.tid, hero.grade + 1)!.combatpower
        - Math.Max(hero.refUnitGradeData.combatpower, BestParty.Last().refUnitGradeData.combatpower);

    /// <summary>Of the upgrades that can be paid for, the one that gives the party the most power for its souls.</summary>
    private static UnitData? BestUpgrade() => User.OwnedHeroes
        .Where(hero => !hero.IsMaxGrade && hero.count >= hero.refUnitGradeData.upgradepiececnt)
        .Where(hero => Profile.Soul.Value >= hero.refUnitGradeData.upgradecostcnt && PowerGain(hero) >= 0)
        .MaxBy(hero => (float)PowerGain(hero) / hero.refUnitGradeData.upgradecostcnt);

    private void ClaimAttendance()
    {
        // Each pass claims one day, then clears the popups that would cover the attendance button.
        while (User.HasAttendacneReward())
        {
            game.Press(game.Get<MainUI>().attendanceButton);
            game.Press(Scene.FindAll<UIAttendanceCell>().First(day => day.getButton.IsActive).button!);
            ClosePopups();
        }
    }

    private void CollectFromTheMap()
    {
        foreach (var slot in Scene.FindAll<WorldMapStageSlot>().Where(slot => slot.harvestButton.IsRunning))
            game.PanTo(slot.harvestButton.Owner).Press(slot.harvestButton);

        if (GameTime.Get() >= Profile.ShipRewardableTime)
        {
            var ship = Manager.shipRewardObj.Owner;
            // The ship is clicked as a scene object, so it must first be brought into view.
            game.PanTo(ship).Click(ship);
            game.RunUntil<RewardPopup>(withinSeconds: 5);
            ClosePopups();
        }
    }

    private void Summon()
    {
        var shop = game.OpenTab(MainUI.BottomTab.Shop).Get<UIPanelShop>();
        while (NextOffer() is { } button)
        {
            game.Press(button);
            ClosePopups();
        }

        // The free summon goes first, then tens while the gold lasts, then singles; null ends the
        // loop.
        Button? NextOffer() => shop.freeSummon_Button.IsInteractable ? shop.freeSummon_Button
            : Profile.Gold.Value >= UIPanelShop.SummonTen.Gold ? shop.summonHero_10_Button
            : Profile.Gold.Value >= UIPanelShop.SummonOne.Gold ? shop.summonHero_1_Button
            : null;
    }

    private void ImproveParty()
    {
        var panel = game.OpenTab(MainUI.BottomTab.Arrangement).Get<UIPanelUnitSelect>();
        while (BestUpgrade() is { } hero)
        {
            game.Press(OpenHero(hero).upgradeBtn);
            ClosePopups();
        }

        // The list fixes the choice, because ties in BestParty depend on who is in the party, and
        // the presses below change that.
        var best = BestParty.ToList();
        // Those who leave go first, to free their slots for the newcomers.
        foreach (var hero in User.OwnedHeroes.Where(IsInParty).Except(best))
            game.Press(panel.battlePartyList[User.GetPartySlotIndexByUID(hero.uid)].button);
        foreach (var hero in best.Where(hero => !IsInParty(hero)))
            game.Press(OpenHero(hero).euipToggleBtn);
        game.OpenTab(MainUI.BottomTab.Worldmap).Settle();
    }

    /// <summary>Finds a hero in the list by his portrait, scrolling if it must.</summary>
    private UnitInfoPopup OpenHero(UnitData hero)
    {
        var portrait = MResourceManager.Instance.GetSpriteFromAtlas(hero.refData.thumbnailpath);
        // Single throws unless exactly one cell shows this portrait.
        var cell = Scene.FindAll<UIUnitCell>().Single(cell => cell.iconImage.Sprite == portrait).button;
        var list = Play.ScreenPoint(game.Get<UIPanelUnitSelect>().scrollRect.Owner);
        game.RunUntil(() =>
        {
            // The wheel turns by the side on which the cell lies: 400 below or above the list's
            // middle gives 1 or -1 by the sign of the difference, and level with it 0.
            if (!game.CanPress(cell))
                game.TurnWheel(list, MathF.Sign(Play.ScreenPoint(cell.Owner).Y - list.Y));
            return game.CanPress(cell);
        });
        return game.Press(cell).Get<UnitInfoPopup>();
    }
}
