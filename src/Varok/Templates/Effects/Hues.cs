/*
 * Gives sprays and trails their tints by what they depict. Several are taken from Tone and follow
 * its gradients; the others are set here.
 */
namespace Varok.Templates.Effects;

/// <summary>The tints of sparks, smoke and trails.</summary>
public static class Hues
{
    /// <summary>
    /// Also the trail of the flying coin and of several shots, not just sparks.
    /// </summary>
    public static readonly SKColor Spark = Tone.Gold.Light;
    public static readonly SKColor Fire = Tone.Gold.Dark;
    public static readonly SKColor Wound = Tone.Danger.Light;
    public static readonly SKColor Soul = new(0xff7ff0ee);
    public static readonly SKColor Magic = Tone.Blue.Light;
    public static readonly SKColor Ice = new(0xffc8ecff);
    public static readonly SKColor Slime = new(0xff5fe0b0);
    public static readonly SKColor Spore = new(0xffd4f05a);
    /// <summary>
    /// The light end of the gradient that Tone.Of gives to epic rarity.
    /// </summary>
    public static readonly SKColor Varok = Tone.Violet.Light;
    public static readonly SKColor DragonFire = new(0xffff7ad9);
    public static readonly SKColor Dust = new(0xfff0dcb4);
    public static readonly SKColor Soot = new(0xff8a7f99);
}
