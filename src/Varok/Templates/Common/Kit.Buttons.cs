namespace Varok.Templates.Common;

public static partial class Kit
{
    /// <summary>Nothing that can be pressed is smaller.</summary>
    public const float SmallestButton = 112;

    /// <summary>A button with a localised caption.</summary>
    public static Button Button(string key, Tone tone, float width = 380, float height = 140) =>
        Button(tone, width, height, Local(key, 50, width - 50, height - 50).Owner);

    /// <summary>A raised button, whose content is laid out on its face.</summary>
    public static Button Button(Tone tone, float width, float height, params IEnumerable<SceneObject> content) =>
        Button<Button>(tone, width, height, content);

    /// <inheritdoc cref="Button(Tone, float, float, IEnumerable{SceneObject})"/>
    public static T Button<T>(Tone tone, float width, float height, params IEnumerable<SceneObject> content)
        where T : Button, new()
    {
        var image = Image(Surfaces.Button(tone, width, height));
        image.Owner.Add(Group("Face", width, height - Surfaces.Lip, content).Centre(0, Surfaces.Lip / 2));
        return Pressable(image.Owner, new T { Image = image });
    }

    public static Button IconButton(string icon, Tone tone, float size = 124) =>
        Button(tone, size, size, Icon(icon, size * 0.6f).Owner);

    public static Button CloseButton() => IconButton("close", Tone.Danger, SmallestButton);

    /// <summary>Makes any look with a rectangle, such as a cell, into a button that dips when it is pressed.</summary>
    public static Button Pressable(SceneObject look) => Pressable(look, new Button { Image = look.Find<UiImage>() });

    /// <summary>An unseen button over the whole of its parent.</summary>
    public static Button Everywhere() => UiRect.Stretched("Everywhere").Attach(new Button());

    // The area that takes the press keeps its size, so that a press near the edge is not lost when the look shrinks.
    private static T Pressable<T>(SceneObject look, T button) where T : Button
    {
        var size = look.Get<UiRect>().Size;
        return Group("Button", size.X, size.Y, look.With(new ButtonDip(button))).Attach(button);
    }
}
