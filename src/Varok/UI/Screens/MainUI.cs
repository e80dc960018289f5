/*
 * Keeps the main screen in step with the player's profile and routes its tabs. While enabled, the
 * labels follow the profile's reactive values through subscriptions, which Disabled drops. The
 * stamina timer instead polls in a loop from creation until destruction. Tab presses go through
 * UIMainBottomTabGroup, which switches the tabs' objects and then calls OnBottomTabClicked, so
 * InitTabGroup must run before SelectTab for that handler to be reached.
 */
using System.Reactive.Disposables;

namespace Varok.UI.Screens;

/// <summary>The screen over the world map: currencies, the side menu, the tabs and the stage panel.</summary>
public sealed class MainUI : Behaviour
{
    private const float StaminaTimerSeconds = 0.1f;

    private readonly CompositeDisposable disposable = [];

    /// <summary>
    /// The values serve as indexes into the tab group's list, so their order must match
    /// bottomTabList: Worldmap is 2, the third tab.
    /// </summary>
    public enum BottomTab
    {
        Shop,
        Arrangement,
        Worldmap,
        Pvp,
        Event,
    }

    public required SceneObject goldTargetTR { get; init; }
    public required Label soulText { get; init; }
    public required Label expText { get; init; }
    public required Label levelText { get; init; }
    public required Label staminaText { get; init; }
    public required Label staminaTimerText { get; init; }
    public required Label goldText { get; init; }
    public required UIMainBottomTabGroup tabGruop { get; init; }
    public required Button attendanceButton { get; init; }
    public required Button optionButton { get; init; }

    /// <summary>The side menu, which shows only on the world map's tab.</summary>
    public required SceneObject subMenuObject { get; init; }

    public required UIPanelStageInfo stageInfoPanel { get; init; }
    public required UIPanelUnitSelect unitSelectPanel { get; init; }

    /// <summary>Where harvested gold flies to.</summary>
    public SceneObject GoldTarget => goldTargetTR;

    private static LocalSaveData Profile => UserData.Instance.LocalData;

    /// <summary>
    /// The panel also receives HideStageInfo, so that it can be closed from its own side.
    /// </summary>
    public void ShowStageInfo(int _stageID, Action? _startAction)
    {
        stageInfoPanel.SetActive(true);
        stageInfoPanel.SetData(_stageID, _startAction, HideStageInfo);
    }

    public void HideStageInfo() => stageInfoPanel.SetActive(false);

    public void ShowArrangementUI()
    {
        unitSelectPanel.SetActive(true);
        unitSelectPanel.InitUI();
    }

    public void HideArrangementUI() => unitSelectPanel.SetActive(false);

    /// <summary>
    /// Selects the world map at once, which already runs OnBottomTabClicked for it.
    /// </summary>
    public void InitTabGroup() => tabGruop.InitTabGroup((int)BottomTab.Worldmap, OnBottomTabClicked);

    public void SelectTab(BottomTab _tab) => tabGruop.SelectTab((int)_tab);

    public void ShowUnitInfo(int _uid) => UIPanelUnitSelect.ShowUnitInfoPopup(_uid);

    protected override void Created()
    {
        HideStageInfo();
        // Started here and not in Enabled, so that hiding and showing the screen does not start a
        // second loop.
        RunStaminaTimer().Forget();
        attendanceButton.AddListener(() => PopupManager.Instance.Show<AttendancePopup>());
        optionButton.AddListener(() => PopupManager.Instance.Show<OptionPopup>());
    }

    protected override void Enabled()
    {
        // Bound again at each enabling, since Disabled clears the container. Clear keeps it usable
        // for the next round, and only Destroyed disposes of it.
        Bind(Profile.Soul, soulText);
        Bind(Profile.Stamina, staminaText);
        Bind(Profile.Exp, expText);
        Bind(Profile.Gold, goldText);
        // A second subscription to the same value: the level is not bound from a field of its own
        // but derived from the experience through the tables.
        disposable.Add(Profile.Exp.Subscribe(exp => levelText.Text = DataManager.Instance.ConvertExpToLevel(exp).Digits()));

        void Bind(ReactiveValue<long> amount, Label label) =>
            disposable.Add(amount.Subscribe(value => label.Text = value.Digits()));
    }

    protected override void Disabled() => disposable.Clear();

    protected override void Destroyed() => disposable.Dispose();

    private async Task RunStaminaTimer()
    {
        while (true)
        {
            // Seconds until the next charge: last charged at 1000 with a charge time of 300, time
            // 1120 leaves 180.
            var remaining = Profile.StaminaLastSpawnTime + ConfigTable.Instance.StaminaChargeTime - GameTime.Get();
            var isFull = Profile.Stamina.Value >= ConfigTable.Instance.StaminaMaxCount;
            // The floor of 1 keeps the timer from showing zero or a negative time when a charge is
            // due but StaminaLastSpawnTime has not moved on yet.
            staminaTimerText.Text = isFull ? "Max" : GameUtil.MinutesText(Math.Max(1, remaining));
            // Cancelling this wait is the loop's only regular way out, so the token is what ends
            // the timer with the screen.
            await Wait.Seconds(StaminaTimerSeconds, DestroyToken);
        }
    }

    private void OnBottomTabClicked(int _index)
    {
        var tab = (BottomTab)_index;
        // The cast accepts any number, so an index outside the enum's 0 to 4 is dropped here,
        // before the side menu is touched.
        if (!Enum.IsDefined(tab))
            return;

        if (tab == BottomTab.Arrangement)
            ShowArrangementUI();
        else if (tab == BottomTab.Worldmap)
            MGameManager.Instance.FrameWorldMap();
        subMenuObject.IsActive = tab == BottomTab.Worldmap;

        // The stage panel stays open behind the other tabs, where the party's power and the stamina can change.
        if (tab == BottomTab.Worldmap && stageInfoPanel.IsRunning)
            stageInfoPanel.UpdateUI();
    }
}
