/*
 * Holds the palettes and plant lists of the four regions, and hands them out by name through
 * Named. GroundPainter takes its colours from here, and Planting picks from the lists of names,
 * which Prop turns into paths of drawings. Named gives the same shared instance each time, so a
 * change to one of its arrays would show in every stage of that region.
 */
namespace Varok.Templates.Stages;

/// <summary>The colours of a part of the country, and what grows there. A name that a list repeats comes up more often.</summary>
public sealed record Region
{
    /// <summary>
    /// Shades are given as main, light and dark. Highland is not set, so the default list applies,
    /// and HasDrifts stays false, which gives more tufts. Of the six places for trees oak_tall
    /// holds three, oak two and birch one.
    /// </summary>
    private static readonly Region Meadow = new()
    {
        Soil = new(Palette.Grass, 0xff93d868, 0xff76c151),
        Road = new(Palette.Road, 0xffefd29f, 0xffcda266),
        Stone = new(0xffcfd0d6, 0xffdfe0e4, 0xffa3a7b8),
        Water = new(0xff4fbbe4, 0xff7dd6f0, 0xffe3d29a),
        Cliff = new(0xff9aa0b4, 0xff8fd366, 0xff757b94),
        Tuft = new(0xff5fae45),
        Undergrowth = new(0xff6fbb4e),
        Blossoms = [new(0xfffffbe8), new(0xffffe066), new(0xffffb3c8)],
        Trees = ["oak", "oak_tall", "oak_tall", "oak_tall", "oak", "birch"],
        Bushes = ["bush", "bush", "bush", "bush", "bush", "stump"],
        Rocks = ["boulder", "boulder", "rock"],
    };

    /// <summary>
    /// Without blossoms the highest rolls leave the soil bare, and drifts take half of the share
    /// that tufts have here. Undergrowth repeats the dark shade of Water, so that woods and banks
    /// match.
    /// </summary>
    private static readonly Region Canyon = new()
    {
        Soil = new(0xfff0c67c, 0xfff7d592, 0xffe4b369),
        Road = new(0xffdca266, 0xffe6b27a, 0xffc98c55),
        Stone = new(0xfff5e2b4, 0xfffcefcd, 0xffcfa66c),
        Water = new(0xff35c2cf, 0xff78e0da, 0xff9ccb62),
        Cliff = new(0xffc9683f, 0xffe89d5f, 0xffa54e36),
        Tuft = new(0xffc49a4c),
        Undergrowth = new(0xff9ccb62),
        Blossoms = [],
        HasDrifts = true,
        Trees = ["palm"],
        Bushes = ["dry_bush", "cactus_round", "dry_bush", "sand_boulder"],
        Rocks = ["sand_boulder"],
        Highland = ["mesa_rock", "cactus", "cactus", "dry_bush", "sand_boulder", "cactus_round"],
    };

    /// <summary>
    /// Highland serves open ground as well as cliffs: Planting also scatters it over ground more
    /// than one cell beyond the grid.
    /// </summary>
    private static readonly Region Frost = new()
    {
        Soil = new(0xffe4eff9, 0xfff6fbff, 0xffcfe0f2),
        Road = new(0xffbfc6de, 0xffd0d7ea, 0xffa8b1d0),
        Stone = new(0xffb4bdd8, 0xffc6cee4, 0xff8b94b8),
        Water = new(0xff3f8fd2, 0xff68b4e8, 0xfffafdff),
        Cliff = new(0xff8f94c2, 0xfff4f9ff, 0xff6f72a4),
        Tuft = new(0xffa9c2dc),
        Undergrowth = new(0xffcadcee),
        Blossoms = [],
        HasDrifts = true,
        Trees = ["pine", "pine_tall"],
        Bushes = ["frost_bush"],
        Rocks = ["snow_boulder"],
        Highland = ["pine", "pine", "pine_tall", "snow_boulder", "ice_crystal"],
    };

    /// <summary>
    /// Four of the five places for trees are dead_tree, so the crystal stays rare in woods, though
    /// rocks are always crystals.
    /// </summary>
    private static readonly Region Violet = new()
    {
        Soil = new(0xff9173c6, 0xff9d80d0, 0xff8264b8),
        Road = new(0xffbba2d8, 0xffc9b4e2, 0xff7558a8),
        Stone = new(0xffa79bc8, 0xffb9aed6, 0xff6f5f9e),
        Water = new(0xff2fb9c4, 0xff68e2dc, 0xff5f4796),
        Cliff = new(0xff58428c, 0xff7a5eb0, 0xff41306c),
        Tuft = new(0xff6d4fa6),
        Undergrowth = new(0xff7f61b6),
        Blossoms = [new(0xff9ff5ee)],
        Trees = ["dead_tree", "dead_tree", "dead_tree", "dead_tree", "dark_crystal"],
        Bushes = ["tombstone"],
        Rocks = ["dark_crystal"],
        Highland = ["dead_tree", "dark_crystal"],
    };

    public required Shades Soil { get; init; }

    public required Shades Road { get; init; }

    /// <summary>Of paving and walls.</summary>
    public required Shades Stone { get; init; }

    /// <summary>The deep, the shallows, and the bank as its dark shade.</summary>
    public required Shades Water { get; init; }

    /// <summary>The face, the top as its light shade, and the seams.</summary>
    public required Shades Cliff { get; init; }

    /// <summary>
    /// Also the rim of fields and the stalks of flowers.
    /// </summary>
    public required SKColor Tuft { get; init; }

    /// <summary>The ground under trees.</summary>
    public required SKColor Undergrowth { get; init; }

    /// <summary>
    /// May be empty, as PaintSoil checks the length before it asks for flowers.
    /// </summary>
    public required SKColor[] Blossoms { get; init; }

    /// <summary>Whether the wind heaps the soil into dunes or snow drifts.</summary>
    public bool HasDrifts { get; init; }

    /// <summary>
    /// Planting picks from this without a look at its length, so it needs at least one name. The
    /// same goes for the other lists of plants.
    /// </summary>
    public required string[] Trees { get; init; }

    /// <summary>
    /// Also planted in tree cells right behind open ground, where nothing may hide a unit, so these
    /// drawings should be low.
    /// </summary>
    public required string[] Bushes { get; init; }

    public required string[] Rocks { get; init; }

    /// <summary>What is dotted about on top of cliffs.</summary>
    public string[] Highland { get; init; } = ["oak", "oak_tall", "boulder", "bush"];

    /// <summary>
    /// The match is exact, capitals included. An unknown name gives null, which the caller must
    /// handle.
    /// </summary>
    public static Region? Named(string name) => name switch
    {
        "meadow" => Meadow,
        "canyon" => Canyon,
        "frost" => Frost,
        "violet" => Violet,
        _ => null,
    };
}
