/*
 * Pairs the rewards with the popup's cells through Fill, giving each cell its reward's id, type
 * and count.
 */
namespace Varok.UI.Popups;

/// <summary>Shows rewards that have just been granted.</summary>
public class RewardPopup : PopupBase
{
    public required IReadOnlyList<UICell_Reward> uiRewardList { get; init; }

    public void SetData(IReadOnlyList<RewardData> _rewards) =>
        uiRewardList.Fill(_rewards, (cell, reward) => cell.SetData(reward.rewardid, reward.rewardtype, reward.rewardcount));
}
