/*
 * Draws a grade and its pieces, either from a hero or from bare numbers, with a display of its own
 * for the highest grade.
 */
namespace Varok.UI.Cells;

/// <summary>A hero's grade, and the pieces gathered towards the next.</summary>
public sealed class UnitGradeInfo : Behaviour
{
    public required Label levelText { get; init; }
    public required Label pieceCountText { get; init; }
    public required Slider pieceCountProgress { get; init; }

    public void SetData(UnitData hero) => SetData(hero.grade, hero.IsMaxGrade, hero.count, hero.refUnitGradeData.upgradepiececnt);

    public void SetData(int _grade, bool _isMaxGrade, int _havePiece, int _reqPiece)
    {
        levelText.Text = _grade.Digits();
        pieceCountText.Text = _isMaxGrade ? _havePiece.Digits() : $"{_havePiece.Digits()}/{_reqPiece.Digits()}";
        pieceCountText.TextColour = _isMaxGrade || _havePiece >= _reqPiece ? SKColors.White : SKColors.Red;
        // The cast keeps the fraction: 3 pieces of 10 fill 0.3 of the bar. At the highest grade
        // the bar is full and nothing is divided.
        pieceCountProgress.Value = _isMaxGrade ? 1 : (float)_havePiece / _reqPiece;
    }
}
