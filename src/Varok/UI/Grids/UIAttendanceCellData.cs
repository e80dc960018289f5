namespace Varok.UI.Grids;

/// <summary>An attendance day, counted from 1.</summary>
public sealed record UIAttendanceCellData(int id) : GridItemData(id);
