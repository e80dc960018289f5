namespace Varok.Templates.World;

/// <summary>One of the three climates: its colours, and what lies about in it.</summary>
/// <param name="Conquered">The colour of its ground under the Varok.</param>
/// <param name="Litter">The drawings that are strewn between its groves.</param>
internal sealed record Climate(SKColor Ground, SKColor Conquered, SKColor Cliff, string[] Litter)
{
    public static readonly Climate Meadow = new(
        Palette.Grass, 0xff9670cc, 0xffb07a48, ["oak", "bush", "rock", "birch", "stump", "oak_tall"]);

    public static readonly Climate Canyon = new(
        0xfff2c778, 0xffab6cbc, 0xffcf6f42, ["cactus", "cactus_round", "dry_bush", "sand_boulder", "cactus", "mesa_rock"]);

    public static readonly Climate Frost = new(
        0xffe4f2fc, 0xffb7a0ea, 0xff86a8d8, ["pine", "frost_bush", "snow_boulder", "ice_crystal", "pine_tall"]);

    public static readonly SKPath MeadowArea = Country.MeadowBorder.West();
    public static readonly SKPath SnowlessArea = Country.FrostBorder.West();

    public static Climate At(Vector2 point) =>
        MeadowArea.Contains(point.X, point.Y) ? Meadow
        : SnowlessArea.Contains(point.X, point.Y) || point.Y < Country.FrostBorder.End.Y ? Canyon
        : Frost;
}
