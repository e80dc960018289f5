namespace Varok.Data;

// Owned heroes and the party.
public sealed partial class UserData
{
    /// <summary>The heroes that the tables know. Any others stay in the save, for the day their rows come back.</summary>
    public IEnumerable<UnitData> OwnedHeroes => LocalData.HeroDataDic.Values.Where(hero => hero.HasRows);

    private static IEnumerable<int> Slots => Enumerable.Range(0, GameConfig.MaxBattlePartyCount);

    /// <summary>Adds copies to the hero of that unit id, who starts at grade 1 if new.</summary>
    public UnitData AddHeroData(int tid, int count)
    {
        if (LocalData.HeroDataDic.Values.FirstOrDefault(hero => hero.tid == tid) is { } owned)
        {
            owned.count += count;
            return owned;
        }

        var recruit = UnitData.Create(MGameManager.GenerateUID(), tid, grade: 1, count, isEnemy: false);
        LocalData.HeroDataDic.Add(recruit.uid, recruit);
        return recruit;
    }

    public UnitData? GetHeroData(int uid) => LocalData.HeroDataDic.GetValueOrDefault(uid) is { HasRows: true } hero ? hero : null;

    public UnitData? GetHeroDataByTID(int tid) => OwnedHeroes.FirstOrDefault(hero => hero.tid == tid);

    /// <summary>The caller has checked that there is a higher grade and that the player can pay for it.</summary>
    public void UpgradeHero(int heroUID)
    {
        var hero = LocalData.HeroDataDic[heroUID];
        var price = hero.refUnitGradeData;
        hero.grade++;
        hero.count -= price.upgradepiececnt;
        LocalData.Soul.Value -= price.upgradecostcnt;
        hero.UpdateRefData();
        CalcBattlePower();
    }

    /// <summary>The caller takes the hero out of the party first.</summary>
    public void RemoveHero(int heroUID) => LocalData.HeroDataDic.Remove(heroUID);

    /// <summary>How many party slots the player's level has opened.</summary>
    public int GetUnitSlotCount() => DataManager.Instance.GetLevelData(LocalData.Level.Value)?.unlockslot ?? 1;

    /// <summary>The first open slot without a hero, or -1.</summary>
    public int FindEmptySlot() =>
        GetPartySlotIndexByUID(LocalSaveData.EmptySlot) is var slot && slot < GetUnitSlotCount() ? slot : -1;

    /// <summary>The slot that the hero took, or -1 when none was free.</summary>
    public int AddBattleParty(int heroUID)
    {
        var slot = FindEmptySlot();
        if (slot >= 0)
            SetSlot(slot, heroUID);
        return slot;
    }

    public void RemoveBattleParty(int slotIndex) => SetSlot(slotIndex, LocalSaveData.EmptySlot);

    public int GetBattlePartyUIDByIndex(int index) => LocalData.BattlePartyDic.GetValueOrDefault(index, LocalSaveData.EmptySlot);

    public int GetPartySlotIndexByUID(int uid) => Slots.FirstOrDefault(slot => GetBattlePartyUIDByIndex(slot) == uid, -1);

    public int GetBattlePartyCount() => LocalData.BattlePartyDic.Values.Count(uid => uid > 0);

    public void CalcBattlePower() =>
        BattlePower = LocalData.BattlePartyDic.Values.Sum(uid => GetHeroData(uid)?.refUnitGradeData.combatpower ?? 0);

    private void SetSlot(int slot, int heroUID)
    {
        // A failed search for a slot gives -1, which must not become a seventh slot.
        if (LocalData.BattlePartyDic.ContainsKey(slot))
            LocalData.BattlePartyDic[slot] = heroUID;
        CalcBattlePower();
    }
}
