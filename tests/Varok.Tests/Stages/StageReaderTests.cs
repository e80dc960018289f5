/*
 * Tests StageReader on one small, valid stage text. The first test reads it and checks the plan,
 * and the second breaks one spot at a time and expects an error naming the file, the line and the
 * cause. StageHost loads the game's tables first, because unit numbers are checked against them.
 */
namespace Varok.Tests.Stages;

public class StageReaderTests
{
    private const string Sound = """
        region meadow // a comment
        zoom 6 4 9
        bounds 0 2 0 1
        offset 0,1.5

        1 T:~
        0 .:o
        spawn 0,0
        way 1,0 1,1
        enemy 101 1,0.5
        boss 401 1,1
        prop well 1 0,1
        """;

    [Fact]
    public void The_last_row_is_the_lowest_and_the_edge_runs_on()
    {
        using var host = new StageHost();

        // Windows line endings are forced here, so that they are covered however the source is
        // stored.
        var plan = StageReader.Read("x.stage", Sound.ReplaceLineEndings("\r\n"));

        // The first index is the column and the second the row, counted from the bottom. Row 2
        // lies above the grid and repeats the road of row 1.
        Assert.Equal(
            [Tile.Ground, Tile.Trees, Tile.Water, Tile.Road],
            [plan.Grid[0, 0], plan.Grid[0, 1], plan.Grid[2, 1], plan.Grid[1, 2]]);
        // The repeated edge is only for looks: the cell reads as road but is not open.
        Assert.False(plan.Grid.IsOpen(1, 2));
        Assert.Equal([new PlacedEnemy(101, new(1, 0.5f), false), new PlacedEnemy(401, new(1, 1), true)], plan.Enemies);
    }

    [Theory]
    [InlineData("meadow", "moon", "line 1: there is no region \"moon\"")]
    [InlineData("6 4 9", "3 4 9", "line 2: the zoom must lie")]
    [InlineData("0 2 0 1", "2 0 0 1", "line 3: the bounds are inside out")]
    [InlineData("0,1.5", "0,NaN", "line 4: \"NaN\" is not a number")]
    [InlineData("T:~", "T?~", "line 6: there is no tile '?'")]
    [InlineData(".:o", ".:", "line 7: the row has 2 cells, not 3")]
    [InlineData("1 T:~", "2 T:~", "line 7: row 0 is out of order")]
    [InlineData("spawn 0,0", "spawn 0", "line 8: \"0\" is not a point")]
    [InlineData("way 1,0", "wya 1,0", "line 9: cannot make sense")]
    [InlineData("enemy 101", "enemy 99", "line 10: there is no unit 99")]
    [InlineData("enemy 101", "boss 101", "line 11: \"boss\" is given twice")]
    [InlineData("well", "wall", "line 12: there is no scenery \"wall\"")]
    [InlineData("0 .:o", "", "line 12: the file ends without \"row 0\"")]
    [InlineData("spawn 0,0", "", "line 12: the file ends without \"spawn\"")]
    public void A_broken_file_names_its_line(string good, string bad, string message)
    {
        using var host = new StageHost();

        var fault = Assert.Throws<InvalidDataException>(() => StageReader.Read("x.stage", Sound.Replace(good, bad)));

        Assert.StartsWith($"x.stage, {message}", fault.Message);
    }
}
