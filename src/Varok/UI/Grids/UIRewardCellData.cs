namespace Varok.UI.Grids;

/// <summary>A stage reward row, or <see cref="UICell_Reward.AcquiredSoulsID"/>.</summary>
public sealed record UIRewardCellData(int id) : GridItemData(id);
