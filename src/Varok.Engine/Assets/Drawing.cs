using System.Globalization;
using System.Xml.Linq;
using Svg.Skia;

namespace Varok.Engine.Assets;

/// <summary>
/// One SVG file, whose origin is its anchor. It is also a cut-out if it has parts: top-level groups with an id and a
/// <c>data-pivot="x,y"</c> to turn about.
/// </summary>
public sealed class Drawing
{
    /// <summary>Neither the XML tree nor the SVG library promises to bear two threads.</summary>
    private static readonly Lock Parsing = new();

    private readonly XElement root;
    private readonly SKRect frame;

    internal Drawing(string name, string path)
    {
        root = XElement.Load(path);
        var box = Numbers(root.Attribute("viewBox") ?? throw new InvalidDataException($"{path} has no viewBox."));
        frame = SKRect.Create(box[0], box[1], box[2], box[3]);
        Whole = Cut(name, root.Elements(), Vector2.Zero);
        Parts = [.. root.Elements().Where(IsPart).Select(ReadPart)];
    }

    public Sprite Whole { get; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Part> Parts { get; }

    /// <summary>The point that the root's <c>data-NAME="x,y"</c> marks, in world units from the anchor.</summary>
    public Vector2? Point(string name) =>
        root.Attribute($"data-{name}") is { } mark ? Vector2.Transform(new Vector2(Numbers(mark)), Painter.ArtToWorld) : null;

    /// <summary>A new object with a child for each part, named after it and standing on its pivot.</summary>
    public SceneObject Assemble(string name) =>
        new(name, Parts.Select(part => SpriteView.Of(part.Sprite).At(part.Pivot.X, part.Pivot.Y)));

    private static bool IsPart(XElement element) => element.Attribute("data-pivot") is not null;

    private static float[] Numbers(XAttribute attribute) => Array.ConvertAll(
        attribute.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
        number => float.Parse(number, CultureInfo.InvariantCulture));

    private Part ReadPart(XElement group)
    {
        var pivot = new Vector2(Numbers(group.Attribute("data-pivot")!));
        var content = root.Elements(root.Name.Namespace + "defs").Append(group);
        return new Part(Cut(group.Attribute("id")!.Value, content, pivot), Vector2.Transform(pivot, Painter.ArtToWorld));
    }

    private Sprite Cut(string name, IEnumerable<XElement> content, Vector2 anchor)
    {
        var box = frame;
        box.Offset(-anchor.X, -anchor.Y);
        return new Sprite(name, box, canvas =>
        {
            using var turn = Parsing.EnterScope();
            var document = new XElement(root.Name, root.Attributes(), content);
            document.SetAttributeValue("width", frame.Width);
            document.SetAttributeValue("height", frame.Height);
            using var svg = new SKSvg();
            canvas.Translate(box.Left, box.Top);
            svg.FromSvg(document.ToString(SaveOptions.DisableFormatting))?.Playback(canvas);
        });
    }

    /// <summary>A piece of a cut-out: its sprite, anchored at its pivot, and that pivot in world units.</summary>
    public sealed record Part(Sprite Sprite, Vector2 Pivot);
}
