/*
 * Lists in words what is wrong with the current screen, for albums to collect. It first narrows
 * the scene to graphics that run and can be seen, drops labels hidden under later pictures, and
 * then checks text, overlaps, missing sprites and button sizes. All measuring goes through boxes
 * projected by the main camera and divided by the display scale, so the limits hold at any window
 * size. It only reads the scene and keeps no state between calls.
 */
using System.Text.RegularExpressions;

namespace Varok.Gallery.Tests;

/// <summary>What a machine can tell is wrong with the screen as it is now. Boxes and sizes are design units, as drawn.</summary>
internal static partial class Inspection
{
    private const float SmallestText = 32;
    private const float SmallestButton = 110;

    /// <summary>What fades in or out is judged only while it is at least this opaque.</summary>
    private const float Seen = 0.5f;

    private static readonly SKRect Screen = SKRect.Create(Display.DesignSize.X, Display.DesignSize.Y);

    /// <summary>
    /// Pixels per world unit, with the display scale taken out again.
    /// </summary>
    private static float DesignUnitsPerWorldUnit => Camera.Main.PixelsPerUnit / Display.Scale;

    public static IEnumerable<string> Flaws()
    {
        // The order of this list matters: IsCovered takes whatever stands after a label to be
        // drawn later.
        var graphics = Scene.FindAll<UiGraphic>().FindAll(graphic => graphic.IsRunning && Shows(graphic.Rect));
        var labels = graphics.OfType<Label>().Where(label => !IsCovered(label, graphics)).ToList();
        return
        [
            .. labels.SelectMany(label => FlawsOf(label).Select(flaw => $"\"{label.Text}\" {flaw} ({label.Owner})")),
            .. Overlaps(labels),
            .. graphics.Where(graphic => graphic is UiImage { Sprite: null }).Select(image => $"{image.Owner} has no sprite"),
            .. Scene.FindAll<Button>().Where(IsTooSmall).Select(button => $"{button.Owner} is too small to press"),
        ];
    }

    private static IEnumerable<string> FlawsOf(Label label)
    {
        if (string.IsNullOrWhiteSpace(label.Text))
            yield return "is empty";
        if (IsKey(label.Text))
            yield return "is a key";
        if (!Fonts.CanShow(label.Text))
            yield return "lacks a glyph";

        // The length of the transformed unit vector carries the scaling of the object and its
        // parents, so a text of 40 scaled to 0.7 counts as 28.
        var size = label.FittedSize * label.Owner.VectorToWorld(Vector3.UnitY).Length() * DesignUnitsPerWorldUnit;
        // Rounding forgives small losses in fitting: 31.6 passes as 32, while 31.4 is reported.
        if (MathF.Round(size) < SmallestText)
            yield return $"has the size {size:0.#}";

        // Labels in the world may leave the screen as the camera moves, and those under a mask as
        // they scroll, so neither is held to its edge.
        var staysPut = label.Owner.FindAbove<ScreenCanvas>() is not null && label.Owner.FindAbove<UiMask>() is null;
        if (staysPut && !Screen.Contains(TextBox(label)))
            yield return "runs off the screen";
    }

    /// <summary>A few keys are their own English text.</summary>
    private static bool IsKey(string text) =>
        CodeName().IsMatch(text)
        || (Array.Exists(Tables.LocalizationArray, row => row.id == text)
            && Text(text) != text);

    /// <summary>Damage numbers fall where they may.</summary>
    private static IEnumerable<string> Overlaps(List<Label> labels) =>
        from first in labels.Index()
        where OrderOf(first.Item) != DrawOrder.DamageNumbers
        from second in labels.Skip(first.Index + 1)
        where OrderOf(first.Item) == OrderOf(second) && TextBox(first.Item).IntersectsWith(TextBox(second))
        select $"\"{first.Item.Text}\" and \"{second.Text}\" overlap ({second.Owner})";

    /// <summary>
    /// The shorter side decides, so a wide but flat button is still reported.
    /// </summary>
    private static bool IsTooSmall(Button button) =>
        Shows(button.Rect) && Box(button.Rect) is var box && MathF.Min(box.Width, box.Height) < SmallestButton;

    /// <summary>Whether a later picture on the same canvas, such as a page or a popup's dimming, lies over it.</summary>
    private static bool IsCovered(Label label, List<UiGraphic> graphics) => graphics
        .Skip(graphics.IndexOf(label))
        .Any(later => later is not Label && OrderOf(later) == OrderOf(label) && Box(later.Rect).Contains(TextBox(label)));

    private static bool Shows(UiRect rect)
    {
        // Opacity multiplies up through the parents: two nested objects at 0.7 give 0.49, which is
        // no longer judged.
        var opacity = 1f;
        for (var item = rect.Owner; item is not null; item = item.Parent)
            opacity *= item.Opacity;

        // Under a mask, the mask's box takes the place of the screen, so rows scrolled out of a
        // list are left alone.
        var window = rect.Owner.FindAbove<UiMask>() is { } mask ? Box(mask.Rect) : Screen;
        return opacity >= Seen && window.IntersectsWith(Box(rect));
    }

    /// <summary>
    /// Null without a sort group above; two nulls compare equal, so such graphics count as being on
    /// one layer.
    /// </summary>
    private static int? OrderOf(UiGraphic graphic) => graphic.Owner.FindAbove<SortGroup>()?.Order;

    private static SKRect TextBox(Label label) => Box(label.Owner, label.TextBounds);

    private static SKRect Box(UiRect rect) => Box(rect.Owner, rect.Bounds);

    private static SKRect Box(SceneObject owner, SKRect local)
    {
        var (from, to) = (OnScreen(local.Left, local.Top), OnScreen(local.Right, local.Bottom));
        // Projection can turn top and bottom round, and the tests for overlap and containment need
        // them in order.
        return new SKRect(from.X, from.Y, to.X, to.Y).Standardized;

        Vector2 OnScreen(float x, float y) => Camera.Main.WorldToScreen(owner.ToWorld(new Vector3(x, y, 0))) / Display.Scale;
    }

    /// <summary>
    /// Matches "pause_title" and "stageLoadFailed", but neither "pause" nor "Pause".
    /// </summary>
    [GeneratedRegex("^[a-z]+(_[a-z0-9]|[A-Z][a-z])")]
    private static partial Regex CodeName();
}
