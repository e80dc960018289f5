namespace Varok.Templates.Popups;

/// <summary>Keeps a panel only as tall as the list on it is filled, and the list in its middle.</summary>
public sealed class SnugPanel(UiImage panel, ScrollView list) : Behaviour
{
    private float height;

    protected override void LateFrame()
    {
        var room = list.Rect.Size;
        var wanted = MathF.Min(list.ContentLength, room.Y);
        if (wanted == height)
            return;

        height = wanted;
        panel.Sprite = Surfaces.Box(Tone.Panel, room.X, height, 48);
        list.Centre(0, (height - room.Y) / 2);
    }
}
