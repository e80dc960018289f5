/*
 * Runs the battle's HUD around one shared field, timeLeft. SetData fills it and starts CountDown,
 * Frame lowers it, and CountDown redraws the clock and ends the stage once it reaches zero. The
 * caller owns the token that stops the countdown. The Varok's lines run beside this as separate
 * tasks with their own token source, which Disabled discards together with the souls subscription.
 */
using System.Reactive.Disposables;

namespace Varok.UI.Screens;

/// <summary>
/// The battle's HUD: the countdown, which also ends the stage, the souls, speed and pause, and the Varok's lines.
/// </summary>
public sealed class InGameUI : Behaviour
{
    /// <summary>
    /// Passed to ShowVarokTalk in place of a line's id, to have the table pick one.
    /// </summary>
    public const int RandomLine = -1;

    private const int FirstLevelWithSpeed = 3;

    private readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Seconds left in the stage. Every running CountDown reads this one field, so an earlier
    /// countdown has to be cancelled before SetData starts another.
    /// </summary>
    private double timeLeft;
    private CancellationTokenSource? varokTaklCts;
    private long lastShowVarokTalkTime;

    public required SceneObject soulTargetTR { get; init; }
    public required Label tileLeftText { get; init; }
    public required Label acquireSoulText { get; init; }
    public required Label varokTalkText { get; init; }
    public required Animator varokTalkAnimator { get; init; }
    public required SceneObject varokTalkObject { get; init; }
    public required SceneObject speedIconX1 { get; init; }
    public required SceneObject speedIconX2 { get; init; }
    public required SceneObject speedIconX4 { get; init; }
    public required LoadingUI loadingUI { get; init; }
    public required Button pauseBtn { get; init; }
    public required Button speedBtn { get; init; }

    /// <summary>Where souls fly to.</summary>
    public SceneObject SoulTarget => soulTargetTR;

    public Task StartLoadingUI()
    {
        // A retry starts a stage without the HUD having been hidden in between.
        ShowButtons();
        loadingUI.SetActive(true);
        return loadingUI.PlayLoadingUIAsync();
    }

    public void EndLoadingUI() => loadingUI.SetActive(false);

    /// <summary>Resets the HUD and counts down, in game time, the seconds from now to the end time.</summary>
    public void SetData(long _endUnixTime, CancellationTokenSource _cts)
    {
        // The clock is read only here: an end time of 1000 at time 880 gives 120 seconds, which
        // Frame then lowers by itself.
        timeLeft = _endUnixTime - GameTime.Get();
        CountDown(_cts.Token).Forget();
        // Clear drops the old subscription but leaves the container usable, unlike Dispose, so
        // repeated calls never leave two subscriptions writing the label.
        disposable.Clear();
        disposable.Add(UserData.Instance.AcquireSoul.Subscribe(souls => acquireSoulText.Text = souls.Digits()));
        varokTalkAnimator.SetTrigger("idle");
        varokTalkObject.IsActive = false;
        // Puts the last line far in the past, so that a new stage does not inherit the previous
        // one's cooldown.
        lastShowVarokTalkTime = -1;
        UpdateUI();
    }

    /// <summary>Lets the Varok say a line, unless he has just said one.</summary>
    public void ShowVarokTalk(int _sayID)
    {
        // The cooldown's last second still counts as too early: after a line at 100 with a
        // cooldown of 5, time 105 is refused and 106 passes.
        if (lastShowVarokTalkTime + ConfigTable.Instance.ShowVarokSayTextCoolTime >= GameTime.Get())
            return;

        // The cooldown starts before the line is looked up, so an id without a line uses it up
        // too.
        lastShowVarokTalkTime = GameTime.Get();
        ShowVarokTalkAsync(_sayID).Forget();
    }

    public void UpdateUI()
    {
        // A speed other than 1, 2 or 4 lights no icon.
        var speed = UserData.Instance.GameSpeed;
        (speedIconX1.IsActive, speedIconX2.IsActive, speedIconX4.IsActive) = (speed == 1, speed == 2, speed == 4);
    }

    protected override void Created()
    {
        pauseBtn.AddListener(Pause);
        speedBtn.AddListener(() =>
        {
            Time.Scale = UserData.Instance.NextGameSpeed();
            UpdateUI();
        });
    }

    protected override void Enabled() => ShowButtons();

    protected override void Frame()
    {
        if (timeLeft > 0)
            timeLeft -= Time.Delta;
    }

    protected override void Disabled()
    {
        disposable.Clear();
        UtilExtension.Discard(ref varokTaklCts);
        // Zero is also what CountDown takes for time up, so its token must be cancelled before the
        // HUD is disabled, or the stage is ended as won or lost.
        timeLeft = 0;
    }

    protected override void Destroyed() => disposable.Dispose();

    private static void Pause()
    {
        var game = MGameManager.Instance;
        var popup = PopupManager.Instance.Show<PausePopup>();
        popup.SetData(Restart, Exit);

        void Restart()
        {
            // Without the stamina the popup stays open, and the player can still choose to exit.
            if (!game.CheckStamina())
                return;

            popup.Hide();
            game.RestartStage();
        }

        void Exit()
        {
            popup.Hide();
            game.ExitStage();
        }
    }

    private void ShowButtons()
    {
        var isPastTutorial = !UserData.Instance.IsOnTutorial();
        pauseBtn.SetActive(isPastTutorial);
        speedBtn.SetActive(isPastTutorial && UserData.Instance.LocalData.Level.Value >= FirstLevelWithSpeed);
    }

    private async Task CountDown(CancellationToken token)
    {
        // The label is rewritten only when the whole second changes: 59.9 and 59.1 both count as
        // 59. Starting from -1 makes the first pass write. A time of zero or less skips the loop
        // and ends the stage at once.
        for (var shown = -1L; timeLeft > 0; await Wait.NextFrame(token))
        {
            if ((long)timeLeft != shown)
                tileLeftText.Text = GameUtil.MinutesText(shown = (long)timeLeft);
        }

        tileLeftText.Text = "00:00";
        // Lasting until the end wins a wave stage, while in other stages running out of time
        // loses.
        if (UserData.Instance.IsWaveStage)
            MGameManager.Instance.WinStage();
        else
            MGameManager.Instance.LoseStage();
    }

    private async Task ShowVarokTalkAsync(int _sayID)
    {
        var tables = DataManager.Instance;
        // A missing line returns before the token is renewed, so a line already on show is left
        // alone.
        if ((_sayID == RandomLine ? tables.GetRandomVarokSay() : tables.GetVarokSayData(_sayID)) is not { } line)
            return;

        var token = UtilExtension.Renew(ref varokTaklCts);
        varokTalkAnimator.SetTrigger(line.anim switch { 1 => "Happy", 2 => "Angry", _ => "Idle" });
        varokTalkText.Text = LocalizeManager.Instance.GetLocalString(line.saytext);
        varokTalkObject.IsActive = true;
        // The resets below run only if the wait completes. A cancelled line leaves the animator,
        // object and text as they are.
        await Wait.Seconds(line.showtime, token);
        varokTalkAnimator.SetTrigger("Idle");
        varokTalkObject.IsActive = false;
        varokTalkText.Text = "";
    }
}
