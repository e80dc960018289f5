/*
 * Shows one hero's rarity, power and stats, and lets the player equip or upgrade him. SetData
 * comes first: it stores the hero and the caller's equip action, which the buttons and UpdateUI
 * then read. The equip button runs that action and closes the popup, while the upgrade button goes
 * through MGameManager and redraws the popup, which stays open.
 */
namespace Varok.UI.Popups;

/// <summary>A hero's details, with the buttons that put him in or out of the party and raise his grade.</summary>
public sealed class UnitInfoPopup : PopupBase
{
    private Action? equipAction;
    private UnitData unitData = null!;

    public required Button dimmBtn { get; init; }
    public required Button euipToggleBtn { get; init; }
    public required Label euipToggleText { get; init; }
    public required Button upgradeBtn { get; init; }

    /// <summary>Stands, inert, in place of the upgrade button at the highest grade.</summary>
    public required Button maxUpgradeBtn { get; init; }

    public required UiImage unitIconImage { get; init; }
    public required UiImage unitBGImage { get; init; }
    public required UiImage textRarityBG { get; init; }
    public required Label heroNameText { get; init; }
    public required Label unitrarityText { get; init; }
    public required Label combatPowerText { get; init; }
    public required Label nextCombatPowerText { get; init; }
    public required Label maxCombatPowerText { get; init; }
    public required Label hpText { get; init; }
    public required Label damageText { get; init; }
    public required Label countText { get; init; }
    public required Label upgradeCostText { get; init; }
    public required SceneObject combatDefaltObj { get; init; }
    public required SceneObject combatMaxObj { get; init; }
    public required UnitGradeInfo unitGradeInfo { get; init; }

    /// <summary>
    /// An unknown hero id closes the popup before either field is changed. Otherwise both fields
    /// are set before UpdateUI, which reads unitData.
    /// </summary>
    public void SetData(int _heroUID, Action? _equipAction)
    {
        if (UserData.Instance.GetHeroData(_heroUID) is not { } hero)
        {
            Hide();
            return;
        }

        (unitData, equipAction) = (hero, _equipAction);
        heroNameText.Text = LocalizeManager.Instance.GetLocalString(hero.refData.unitname);
        UpdateUI();
        // In this tutorial step the tutorial receives ToggleEquip itself, so ending the step does
        // what pressing the equip button does.
        if (TutorialStep.IsCurrent(TutorialStep.EquipHero))
            MGameManager.Instance.PlayNextTutorial(ToggleEquip);
    }

    /// <summary>
    /// Reads all values afresh from unitData, so it has to be called again after a change to the
    /// hero, as the upgrade button does.
    /// </summary>
    public void UpdateUI()
    {
        var (unit, grade, isMax) = (unitData.refData, unitData.refUnitGradeData, unitData.IsMaxGrade);
        // A negative slot index means that the hero is not in the party.
        euipToggleText.Text = UserData.Instance.GetPartySlotIndexByUID(unitData.uid) < 0 ? "Equip" : "UnEquip";
        unitGradeInfo.SetData(unitData);
        unitrarityText.Text = unit.unitrarity.GetEnumLocalization();
        textRarityBG.Colour = MResourceManager.Instance.GetRarityColor(unit.unitrarity);
        CellLists.ShowUnit(unit, unitIconImage, unitBGImage);
        hpText.Text = grade.hp.Digits();
        // The splash damage counts once and the attack damage once per hit: splash 10 and attack 5
        // with 3 hits show 25.
        damageText.Text = (grade.splashdmg + grade.attackdmg * grade.attackcount).Digits();
        countText.Text = grade.summoncnt.Digits();

        (combatDefaltObj.IsActive, combatMaxObj.IsActive) = (!isMax, isMax);
        upgradeBtn.SetActive(!isMax);
        maxUpgradeBtn.SetActive(isMax);
        combatPowerText.Text = maxCombatPowerText.Text = grade.combatpower.Digits();
        upgradeCostText.Text = grade.upgradecostcnt.Digits();
        // Where the table has no row for the next grade, the lookup gives null and the label is
        // left empty.
        nextCombatPowerText.Text =
            DataManager.Instance.GetUnitGrade(unitData.tid, unitData.grade + 1)?.combatpower.Digits() ?? "";
    }

    protected override void Created()
    {
        base.Created();
        dimmBtn.AddListener(Hide);
        euipToggleBtn.AddListener(ToggleEquip);
        // The listener reads unitData when pressed, so it acts on the hero from the latest
        // SetData, although it is added only once.
        upgradeBtn.AddListener(() =>
        {
            MGameManager.Instance.UpgradeUnit(unitData.uid);
            UpdateUI();
        });
    }

    private void ToggleEquip()
    {
        equipAction?.Invoke();
        Hide();
    }
}
