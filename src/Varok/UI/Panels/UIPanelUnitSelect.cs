/*
 * Draws the party's slots and the sorted list of owned heroes, and moves heroes in and out of the
 * party. A tap on a hero opens the info popup, which is handed ToggleEquip as its callback. An
 * Update_HeroParty message rebuilds both halves through InitUI while the panel is running, and
 * hiding the panel clears both.
 */
namespace Varok.UI.Panels;

/// <summary>The heroes tab: the party's slots above the list of owned heroes.</summary>
public sealed class UIPanelUnitSelect : Behaviour
{
    private readonly List<UIUnitCell> uiUnitCelLists = [];
    private List<UnitData> heroDataList = [];

    public required Template unitCellPrefab { get; init; }
    public required ScrollView scrollRect { get; init; }
    public required IReadOnlyList<UIBattlePartySlot> battlePartyList { get; init; }

    public static void ShowUnitInfoPopup(int _uid) =>
        PopupManager.Instance.Show<UnitInfoPopup>().SetData(_uid, () => ToggleEquip(_uid));

    public void InitUI()
    {
        InitBattlePartyUI();
        InitUserListScroll();
    }

    public void InitBattlePartyUI()
    {
        for (var i = 0; i < battlePartyList.Count; i++)
            battlePartyList[i].SetData(i, UserData.Instance.GetBattlePartyUIDByIndex(i), MGameManager.Instance.RemoveBattleParty);
    }

    public void InitUserListScroll()
    {
        ClearUnitListPool();
        // The tuple is compared from left to right, and the minus signs put the higher rarity and
        // grade first. Among heroes of equal rarity, grades 3, 5 and 5 with uids 1, 9 and 4 come
        // out as uids 4, 9, 1.
        heroDataList = [.. UserData.Instance.OwnedHeroes.OrderBy(hero => (-(int)hero.refData.unitrarity, -hero.grade, hero.uid))];
        for (var i = 0; i < heroDataList.Count; i++)
        {
            var cell = Pool.Spawn<UIUnitCell>(unitCellPrefab, scrollRect.Content);
            // The cell hands back its index, which is looked up in heroDataList at the click, so
            // the cells and that list must keep the same order.
            cell.SetData(i, heroDataList[i].uid, index => ShowUnitInfoPopup(heroDataList[index].uid));
            uiUnitCelLists.Add(cell);
        }
    }

    public void ClearUnitListPool() => uiUnitCelLists.ReturnToPool();

    public void ClearBattlePartyPool()
    {
        foreach (var slot in battlePartyList)
            slot.ClearPool();
    }

    // While hidden the panel borrows nothing from the pool, which a battle would take back behind its back. Its tab rebuilds it.
    protected override void Created() => MessageDispather.Receive(EMessage.Update_HeroParty).Subscribe(_ =>
    {
        if (IsRunning)
            InitUI();
    }).BindTo(this);

    protected override void Disabled()
    {
        ClearBattlePartyPool();
        ClearUnitListPool();
    }

    private static void ToggleEquip(int uid)
    {
        // A hero in a slot is removed, and one outside is added if a slot is free. Slot 0 is a
        // valid slot, hence the test for 0 or more.
        if (UserData.Instance.GetPartySlotIndexByUID(uid) is var slot and >= 0)
            MGameManager.Instance.RemoveBattleParty(slot);
        else if (UserData.Instance.FindEmptySlot() >= 0)
            MGameManager.Instance.AddBattleParty(uid);
        else
            PopupManager.Instance.ShowLocalizedMessage("AlertNoEmptySlot");
    }
}
