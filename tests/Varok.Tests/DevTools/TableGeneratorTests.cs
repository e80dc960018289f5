/*
 * Runs the table generator on a copy of the repository's tables and inspects the C# it writes.
 * OnCopyOfTables fills the host's data folder and returns a generator rooted there, so the
 * committed files are only read. A test may then overwrite a table in the copy before it
 * generates. The first test guards the repository itself: it fails when a table was changed
 * without generating the sources again.
 */
using Varok.DevTools.Tables;

namespace Varok.Tests.DevTools;

public sealed class TableGeneratorTests
{
    private static readonly string Repository = TableGenerator.FindRoot(AppContext.BaseDirectory);

    [Theory]
    [InlineData(DataManager.DATATABLE_DEF_PATH)]
    [InlineData(DataManager.CONFIG_TABLE_DEF_PATH)]
    [InlineData(DataManager.TABLE_ENUM_DEF_PATH)]
    public void The_committed_sources_are_up_to_date(string source)
    {
        using var host = new HeadlessHost();
        var generator = OnCopyOfTables(host.DataFolder);

        generator.GenDatatable();
        generator.GenConfigTable();
        generator.GenTableEnum();

        // The texts are compared exactly, line endings included, and the message gives the command
        // that renews the file.
        Assert.True(
            File.ReadAllText(Path.Combine(Repository, source)) == File.ReadAllText(Path.Combine(host.DataFolder, source)),
            $"{source} is out of date. Run: dotnet run --project src/Varok.DevTools -- tables");
    }

    [Fact]
    public void Columns_become_lower_case_fields_and_unknown_types_name_enums()
    {
        using var host = new HeadlessHost();
        var generator = OnCopyOfTables(host.DataFolder);
        // A line of names and a line of types are enough, with no rows of data. The type item_type
        // is not a built-in one and must come out as ITEM_TYPE.
        File.WriteAllText(TablePath(host.DataFolder, "Dialogue.csv"), "id|Name|Prize\nlong|string|item_type");

        generator.GenDatatable();

        // The part [^<]+ lets no other angle bracket come between, so the first one after the
        // class must open <long, Dialogue>, with the id's type as key.
        Assert.Matches(
            """class Dialogue\s+\{\s+public long id;\s+public string name = "";\s+public ITEM_TYPE prize;[^<]+<long, Dialogue>""",
            File.ReadAllText(Path.Combine(host.DataFolder, DataManager.DATATABLE_DEF_PATH)));
    }

    /// <summary>
    /// The first text ends after one line. The second has a row of three cells where the first text
    /// shows four columns.
    /// </summary>
    [Theory]
    [InlineData("enum|member|value|comment")]
    [InlineData("names\ntypes\nMOOD|GRIM|0")]
    public void A_table_that_is_cut_short_is_named_and_nothing_is_written(string text)
    {
        using var host = new HeadlessHost();
        var generator = OnCopyOfTables(host.DataFolder);
        File.WriteAllText(TablePath(host.DataFolder, DataManager.ENUM_TABLE_NAME), text);

        Assert.Contains(DataManager.ENUM_TABLE_NAME, Assert.Throws<InvalidDataException>(generator.GenTableEnum).Message);
        // Only tables were copied, not generated sources, so a file here could only come from the
        // failed run.
        Assert.False(File.Exists(Path.Combine(host.DataFolder, DataManager.TABLE_ENUM_DEF_PATH)));
    }

    private static string TablePath(string root, string file) => Path.Combine(root, DataManager.LOCAL_CSV_PATH, file);

    private static TableGenerator OnCopyOfTables(string root)
    {
        // File.Copy does not create folders, so the target must exist first. The folder for the
        // generated source is made as well.
        Directory.CreateDirectory(TablePath(root, ""));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, DataManager.DATATABLE_DEF_PATH))!);
        foreach (var table in Directory.GetFiles(TablePath(Repository, "")))
            File.Copy(table, TablePath(root, Path.GetFileName(table)));
        return new TableGenerator(root);
    }
}
