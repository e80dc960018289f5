namespace Varok.Templates.Common;

/// <summary>The pieces that every screen is built from. Sizes are design units; place them with <see cref="Layout"/>.</summary>
public static partial class Kit
{
    /// <summary>White, outlined text that code sets.</summary>
    public static Label Text(string text, float size, float width, float height = 0, SKTextAlign align = SKTextAlign.Center) =>
        UiRect.Sized("Text", width, height > 0 ? height : size * 1.3f)
            .Attach(new Label(new TextStyle(size, align) { Outline = Palette.Ink }) { Text = text });

    /// <summary>White, outlined text that follows the player's language.</summary>
    public static Label Local(string key, float size, float width, float height = 0, SKTextAlign align = SKTextAlign.Center) =>
        Text("", size, width, height, align).Localized(key);

    /// <summary>Dark text without an outline, for a speech bubble.</summary>
    public static Label InkText(float size, float width, float height) =>
        UiRect.Sized("Text", width, height).Attach(new Label(new TextStyle(size)) { TextColour = Palette.Ink });

    public static Label Localized(this Label label, string key)
    {
        label.Owner.Attach(new Localize { key = key });
        return label;
    }

    public static Label Coloured(this Label label, SKColor colour)
    {
        label.TextColour = colour;
        return label;
    }

    public static T Tinted<T>(this T drawable, SKColor colour) where T : Drawable
    {
        drawable.Colour = colour;
        return drawable;
    }

    /// <summary>Gives a piece the name that a clip finds it by.</summary>
    public static SceneObject Named(this SceneObject piece, string name)
    {
        piece.Name = name;
        return piece;
    }

    /// <summary>A sprite, or an empty place for one, fitted into a box.</summary>
    public static UiImage Image(Sprite? sprite, float width, float height) =>
        UiRect.Sized(sprite?.Name ?? "Image", width, height).Attach(new UiImage(sprite));

    /// <summary>A sprite at its own size.</summary>
    public static UiImage Image(Sprite sprite) => Image(sprite, sprite.Frame.Width, sprite.Frame.Height);

    public static UiImage Icon(string name, float size) => Image(Art.Sprite($"Icons/{name}"), size, size);

    /// <summary>An empty rectangle to lay things out in.</summary>
    public static SceneObject Group(string name, float width, float height, params IEnumerable<SceneObject> content) =>
        UiRect.Sized(name, width, height).Add(content);

    /// <summary>The violet box that dialogs and panels are made of. It catches the pointer.</summary>
    public static SceneObject Panel(float width, float height, params IEnumerable<SceneObject> content) =>
        Card(Tone.Panel, width, height, content).With(new PointerArea());

    /// <summary>A panel of any colour that leaves the pointer to the list that it lies in.</summary>
    public static SceneObject Card(Tone tone, float width, float height, params IEnumerable<SceneObject> content) =>
        Image(Surfaces.Card(tone, width, height)).Owner.Add(content);

    /// <summary>A dark hollow in a panel.</summary>
    public static SceneObject Well(float width, float height, params IEnumerable<SceneObject> content) =>
        Image(Surfaces.Patch(Palette.Night, width, height, MathF.Min(28, height / 2))).Owner.Add(content);

    /// <summary>A title on its ribbon, which sits astride a panel's top edge.</summary>
    public static UiImage Ribbon(Label title) => Ribbon(title, Tone.Danger, 600, 124);

    /// <inheritdoc cref="Ribbon(Label)"/>
    public static UiImage Ribbon(Label title, Tone tone, float width, float height)
    {
        var ribbon = Image(Surfaces.Button(tone, width, height));
        ribbon.Owner.Add(title.Centre(0, Surfaces.Lip / 2));
        return ribbon;
    }

    /// <summary>A currency's icon and amount on a dark pill.</summary>
    public static SceneObject Pill(SceneObject icon, Label amount, float width) =>
        Image(Surfaces.Box(Tone.Flat(Palette.Tar), width, 80, 40)).Owner
            .Add(icon.Left(34), amount.Right(22 + amount.Rect.Size.X / 2));

    /// <summary>A bar that fills from the left.</summary>
    public static Slider Bar(Tone tone, float width, float height)
    {
        var rim = MathF.Min(Surfaces.Outline, height / 5);
        var filling = Image(Surfaces.Filling(tone, width - 2 * rim, height - 2 * rim));
        return Image(Surfaces.Patch(Palette.Ink, width, height, height / 2)).Owner.Add(filling.Owner).Attach(new Slider(filling));
    }

    /// <summary>Equal items side by side. Hidden ones leave no gap, and the rest stay centred.</summary>
    public static SceneObject Row(float gap, params IReadOnlyList<SceneObject> items)
    {
        var cell = items[0].Get<UiRect>().Size;
        return Group("Row", items.Count * (cell.X + gap) - gap, cell.Y, items)
            .With(new GridLayout(new GridMetrics(items.Count, cell, new Vector2(gap))));
    }

    /// <summary>A scroll view that keeps whatever is put into its content in a grid.</summary>
    public static ScrollView List(float width, float height, GridMetrics metrics)
    {
        var scroll = ScrollView.Create("List", width, height);
        scroll.Content.Attach(new GridLayout(metrics));
        return scroll;
    }

    /// <summary>A scroll view that makes its own cells from a template.</summary>
    public static UIGridView Grid(float width, float height, GridMetrics metrics, Func<SceneObject> buildCell) =>
        ScrollView.Create("Grid", width, height).Owner
            .Attach(new UIGridView { Metrics = metrics, cellPrefab = new Template("Cell", buildCell) });

    /// <summary>A colour over the whole of its parent.</summary>
    public static SceneObject Backdrop(SKColor colour) => UiRect.Stretched("Backdrop").With(new UiFill { Colour = colour });

    /// <summary>Marks an object as the arrow's target in some steps of the tutorial.</summary>
    public static SceneObject TutorialTarget(this SceneObject target, params IEnumerable<int> steps) =>
        target.With([.. steps.Select(step => new TutorialTouchEvent { TutorialID = step })]);
}
