/*
 * Proves that the inspection notices each kind of flaw, by putting one faulty piece at a time over
 * an otherwise flawless screen.
 */
namespace Varok.Gallery.Tests;

public class InspectionTests
{
    [Fact]
    public void Each_kind_of_flaw_is_found()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        (string Flaw, SceneObject Piece)[] cases =
        [
            ("is empty", Kit.Text("", 40, 300).Owner),
            ("is a key", Kit.Text("pause_title", 40, 300).Owner),
            ("lacks a glyph", Kit.Text("\U0010FFF0", 40, 300).Owner),
            ("has the size", Kit.Text("Far too long for its box", 40, 200).Owner),
            ("has the size", Kit.Text("Scaled", 40, 300).Owner.Scaled(0.7f)),
            ("runs off the screen", Kit.Text("Astray", 40, 300).Left(10)),
            ("overlap", Kit.Group("Pair", 0, 0, Kit.Text("One", 40, 300).Owner, Kit.Text("Two", 40, 300).Centre(50, 20))),
            ("has no sprite", Kit.Image(null, 100, 100).Owner),
            ("too small to press", Kit.IconButton("gear", Tone.Violet, 100).Owner),
        ];

        foreach (var (flaw, piece) in cases)
        {
            PopupManager.Instance.Owner.Add(piece);
            // Graphics are inspected only while they run, so the piece needs a frame first.
            game.Step();
            // Exactly one flaw may be found, so a piece must not break a second rule, nor the
            // screen behind it break any.
            Assert.Contains(flaw, Assert.Single(Inspection.Flaws()));
            // Removed at once, or its flaw would be counted with the next piece's.
            piece.DestroyNow();
        }
    }
}
