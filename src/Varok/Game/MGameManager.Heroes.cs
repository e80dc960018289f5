/*
 * Changes the player's heroes and battle party through User and saves at the end of each
 * operation. Upgrades and party changes also publish Update_HeroParty, while summoning and
 * removing a hero publish nothing here. UpgradeUnit checks its own costs, but SummonHero relies on
 * its caller for that.
 */
namespace Varok.Game;

// Summoning and upgrading heroes, and changing the party.
public sealed partial class MGameManager
{
    /// <summary>The caller has checked the gold. The action runs when the player closes the result.</summary>
    public void SummonHero(int _count, int _goldCost, Action? _hideAction = null)
    {
        var drawn = Tables.GenerateGachaResultList(_count);
        foreach (var row in drawn.Select(id => Tables.GetGachaListData(id)!))
        {
            // In the tutorial each row overwrites the stored uid, so after several draws the last
            // hero's remains.
            var hero = User.AddHeroData(row.unitid, row.count);
            if (User.IsOnTutorial())
                Profile.TutorialSpawnedUnitUID = hero.uid;
        }

        Popups.Show<GachaResultPopup>(_hideAction).SetData(drawn);
        // The only save requested here, so it has to come after the heroes are added.
        AddGold(-_goldCost, _save: true);
    }

    public void UpgradeUnit(int _uid)
    {
        if (User.GetHeroData(_uid) is not { } hero)
            return;

        // The first failing test picks the message: a hero short of both pieces and soul gives
        // morePiece. Exact amounts pass, so at a cost of 50, 50 soul is enough and 49 gives
        // moreSoul.
        var refusal = hero.IsMaxGrade ? "maxGrade"
            : hero.count < hero.refUnitGradeData.upgradepiececnt ? "morePiece"
            : Profile.Soul.Value < hero.refUnitGradeData.upgradecostcnt ? "moreSoul"
            : null;
        if (refusal is not null)
        {
            Popups.ShowLocalizedMessage(refusal);
            return;
        }

        User.UpgradeHero(_uid);
        CommitPartyChange();
    }

    /// <summary>Puts a hero into the first free slot, and gives that slot.</summary>
    public int AddBattleParty(int _uid)
    {
        var slot = User.AddBattleParty(_uid);
        CommitPartyChange();
        return slot;
    }

    public void RemoveBattleParty(int _slotIndex)
    {
        User.RemoveBattleParty(_slotIndex);
        // Published before the save, the reverse of CommitPartyChange.
        MessageDispather.Publish(EMessage.Update_HeroParty);
        User.SaveLocalData();
    }

    public void RemoveHero(int _uid)
    {
        User.RemoveHero(_uid);
        User.SaveLocalData();
    }

    private static void CommitPartyChange()
    {
        User.SaveLocalData();
        MessageDispather.Publish(EMessage.Update_HeroParty);
    }
}
