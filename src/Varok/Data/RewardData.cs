namespace Varok.Data;

/// <summary>One line of a reward.</summary>
public sealed class RewardData
{
    public ITEM_TYPE rewardtype;

    /// <summary>The unit's id when the reward is a unit.</summary>
    public int rewardid;

    public int rewardcount;
}
