namespace Varok.Templates.Popups;

/// <summary>Gives other drawables the colour that code gives to one. Each keeps its own opacity.</summary>
public sealed class SharedTint(Drawable source, params Drawable[] followers) : Behaviour
{
    protected override void LateFrame()
    {
        foreach (var follower in followers)
            follower.Colour = source.Colour.WithAlpha(follower.Colour.Alpha);
    }
}
