namespace Varok.Templates.Common;

/// <summary>The game's flat colours. Its gradients are the <see cref="Tone"/>s.</summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0xff2a1a3a);
    public static readonly SKColor Night = new(0xff241a3d);
    public static readonly SKColor Tar = new(0xff2f2150);
    public static readonly SKColor Dusk = new(0xff3b2a5c);
    public static readonly SKColor Cream = new(0xfffffaf0);

    /// <summary>For captions beside a white value.</summary>
    public static readonly SKColor Lilac = new(0xffd9ccf5);

    public static readonly SKColor Grass = new(0xff86cf5c);
    public static readonly SKColor Road = new(0xffe6c186);
    public static readonly SKColor Sea = new(0xff58c4e8);
    public static readonly SKColor Timber = new(0xffcf9050);

    /// <summary>What lies between a popup and the screen behind it.</summary>
    public static readonly SKColor Dim = new(0xc8140f20);

    /// <summary>The opaque colour that lies a share of the way to another.</summary>
    public static SKColor Mixed(this SKColor from, SKColor to, float share) => new(
        (byte)float.Lerp(from.Red, to.Red, share),
        (byte)float.Lerp(from.Green, to.Green, share),
        (byte)float.Lerp(from.Blue, to.Blue, share));
}
