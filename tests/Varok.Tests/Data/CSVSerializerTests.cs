/*
 * Pins down how table text becomes typed records. ParseCSV splits text into rows of cells,
 * CSVDeserialize makes one Row per data line, and CreateIdValue fills a single Row from lines that
 * each hold a name and a value. The tests that build a Row open a SmallWorld first, and two of
 * them also read what was logged about unfilled fields.
 */
using System.Globalization;

namespace Varok.Tests.Data;

public sealed class CSVSerializerTests
{
    /// <summary>
    /// A closing separator adds no cell and a blank line adds no row, but empty cells elsewhere are
    /// kept. Backslash escapes are resolved inside quotes and left alone outside, and an unclosed
    /// quote runs to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("a|b|", "[a][b]")]
    [InlineData("a||b\n|c", "[a][][b] [][c]")]
    [InlineData("a\r\n\r\nb", "[a] [b]")]
    [InlineData("\"x|y\n\"|z", "[x|y\n][z]")]
    [InlineData("\"a\\\"b\"\"c\\nd\"|e\\nf", "[a\"b\"c\nd][e\\nf]")]
    [InlineData("ab\"cd\"|e", "[abcd][e]")]
    [InlineData("\"ab\"cd|e", "[ab][cd][e]")]
    [InlineData("\"\"|a|\"open|\nend", "[][a][open|\nend]")]
    public void Text_is_split_into_rows_and_cells(string text, string expected) =>
        Assert.Equal(expected, string.Join(' ', CSVSerializer.ParseCSV(text, '|').Select(row => $"[{string.Join("][", row)}]")));

    [Fact]
    public void Cells_are_converted_by_the_type_of_their_field_whatever_the_machines_language()
    {
        using var world = new SmallWorld();
        var culture = CultureInfo.CurrentCulture;
        // With a comma as decimal separator, parsing 2.5 by the current culture would go wrong.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

        var rows = Read("ID|Rate|kind|tags|spare\n2.5|2.5|ARCHER|a,,b|x\n3.5||1\n -7 ");
        CultureInfo.CurrentCulture = culture;

        // Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. An empty or missing cell
        // leaves the default.
        Assert.Equal(
            [(2, 2.5f, UNIT_TYPE.ARCHER), (4, 0f, UNIT_TYPE.ARCHER), (-7, 0f, UNIT_TYPE.TANKER)],
            rows.Select(row => (row.id, row.rate, row.kind)));
        Assert.Equal(["a", "", "b"], rows[0].tags);
        Assert.Equal(["n counts", "n counts", "n counts"], world.Lines);
    }

    /// <summary>
    /// 4294967297 is 2^32 + 1, which would pass as 1, a defined kind, if it were cut to 32 bits.
    /// </summary>
    [Theory]
    [InlineData("id\nabc")]
    [InlineData("id\n3000000000.0")]
    [InlineData("rate\n1,5")]
    [InlineData("kind\narcher")]
    [InlineData("kind\n ARCHER ")]
    [InlineData("kind\nTANKER,ARCHER")]
    [InlineData("kind\n7")]
    [InlineData("kind\n-1")]
    [InlineData("kind\n4294967297")]
    [InlineData("counts\n1,2,,3")]
    [InlineData("id|ID\n1|2")]
    public void A_bad_cell_or_a_repeated_column_fails_the_table(string text)
    {
        using var world = new SmallWorld();

        Assert.ThrowsAny<SystemException>(() => Read(text));
    }

    [Fact]
    public void A_listing_fills_one_record_by_exact_name()
    {
        using var world = new SmallWorld();

        var row = (Row)CSVSerializer.CreateIdValue(typeof(Row), CSVSerializer.ParseCSV("key|value\nid  |4\nRate|2\nkind"), 0, 1);

        // Names are matched by case here, unlike column headings, so Rate leaves rate at 0; the
        // blanks after id do no harm.
        Assert.Equal((4, 0f), (row.id, row.rate));
        Assert.Equal(["Miss rate", "Miss tags", "Miss counts"], world.Lines);
    }

    private static Row[] Read(string text) => (Row[])DataManager.CSVDeserialize(text, typeof(Row), hasSkipLine: false);

    public sealed class Row
    {
        public int id;
        public float rate;
        public UNIT_TYPE kind;
        public string[] tags = [];
        public int[] counts = [];
    }
}
