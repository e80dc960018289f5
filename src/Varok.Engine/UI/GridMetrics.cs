namespace Varok.Engine.UI;

/// <summary>The measures of a grid of equal cells that fills row by row from the top.</summary>
public readonly record struct GridMetrics(
    int Columns, Vector2 Cell, Vector2 Spacing, float PaddingTop = 0, float PaddingBottom = 0)
{
    public float RowPitch => Cell.Y + Spacing.Y;

    public int RowsFor(int count) => (count + Columns - 1) / Columns;

    public float HeightFor(int count) => PaddingTop + MathF.Max(0, RowsFor(count) * RowPitch - Spacing.Y) + PaddingBottom;

    /// <summary>The middle of a cell, from the middle of the top edge. A grid of less than one row is centred.</summary>
    public Vector2 CentreOf(int index, int count) => new(
        (index % Columns - (Math.Min(count, Columns) - 1) / 2f) * (Cell.X + Spacing.X),
        -(PaddingTop + index / Columns * RowPitch + Cell.Y / 2));
}
