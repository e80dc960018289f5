/*
 * Turns the time away into gold and hands it over at the click. SetData caps the time, draws it
 * against the cap and works out the gold once, so the amount shown is the amount passed to the
 * action.
 */
namespace Varok.UI.Popups;

/// <summary>Offers the gold that the conquered stages made while the player was away. It closes only by claiming.</summary>
public sealed class OfflineRewardPopup : PopupBase
{
    /// <summary>The stage whose harvest period counts for all of them.</summary>
    private const int PeriodStage = 1;

    public required MButton receiveBtn { get; init; }
    public required Label timeDescText { get; init; }
    public required Label goldText { get; init; }
    public required Slider gauge { get; init; }

    public void SetData(Action<int> _action)
    {
        var maxSeconds = ConfigTable.Instance.OfflineRewardMaxTime;
        var seconds = Math.Min(UserData.Instance.OfflineTimeSeconds, maxSeconds);
        timeDescText.Text = $"{GameUtil.HoursText(seconds)} / {GameUtil.HoursText(maxSeconds)}";
        gauge.Value = (float)seconds / maxSeconds;
        if (seconds == 0)
            Log.Error($"seconds {seconds} maxSeconds {maxSeconds}");

        var gold = GoldFor(seconds);
        goldText.Text = gold.GetCommaString();
        receiveBtn.SetListener(() =>
        {
            _action(gold);
            Hide();
        });
    }

    private static int GoldFor(long seconds)
    {
        var perPeriod = UserData.Instance.ClearedStages.Sum(stage => (long)stage.refData.goldproductamount);
        // A missing row or a period of 0 gives no gold and avoids a division by zero.
        var periods = DataManager.Instance.GetStageInfoData(PeriodStage) is { goldproductterm: > 0 } stage
            ? seconds / stage.goldproductterm
            : 0;
        // The rate is a percentage: rate 50, 200 gold a period and 3 periods give 50 * 200 * 3 /
        // 100 = 300. The clamp keeps a larger result from overflowing the int.
        return (int)Math.Clamp(ConfigTable.Instance.OfflineRewardRate * perPeriod * periods / 100, 0, int.MaxValue);
    }
}
