/*
 * Holds the shared three-colour gradients, each as opaque ARGB values in the order light, dark,
 * lip. Of picks one by rarity and Flat makes a new one from a single colour. Hues reads several of
 * them, so a change here also recolours particles and trails.
 */
namespace Varok.Templates.Common;

/// <summary>A two-stop gradient, lit from above, and the darker shade of its lip.</summary>
public readonly record struct Tone(SKColor Light, SKColor Dark, SKColor Lip)
{
    public static readonly Tone Gold = new(0xffffe066, 0xffffa41f, 0xffc97a10);
    public static readonly Tone Confirm = new(0xff8fe25a, 0xff3fae3a, 0xff2c7a2c);
    public static readonly Tone Danger = new(0xffff7a66, 0xffd23a4a, 0xff98283c);
    public static readonly Tone Violet = new(0xffa06cf0, 0xff5b2fa8, 0xff40207c);
    public static readonly Tone Blue = new(0xff62b0ff, 0xff2f6fd6, 0xff224e9c);
    public static readonly Tone Grey = new(0xffb9c0cf, 0xff7d869c, 0xff575e72);
    public static readonly Tone Soul = new(0xffd6fffb, 0xff35d0d8, 0xff1f939e);
    public static readonly Tone Panel = new(0xff4a3673, 0xff2f2150, 0xff241a3d);

    /// <summary>For surfaces that take their colour from a tint.</summary>
    public static readonly Tone White = new(0xffffffff, 0xffcfcfd8, 0xff9090a0);

    /// <summary>
    /// A rarity outside the three named cases comes out as Grey; nothing throws.
    /// </summary>
    public static Tone Of(RARITY_TYPE rarity) => rarity switch
    {
        RARITY_TYPE.RARE => Blue,
        RARITY_TYPE.EPIC => Violet,
        RARITY_TYPE.LEGENDARY => Gold,
        _ => Grey,
    };

    /// <summary>
    /// All three stops are equal, so no shading remains, whereas White still falls off to grey.
    /// </summary>
    public static Tone Flat(SKColor colour) => new(colour, colour, colour);
}
