/*
 * Checks that Preferences survives a damaged file and a failed write. Each test spoils FilePath
 * first and then reads or sets a choice through the usual calls.
 */
namespace Varok.Engine.Tests.Platform;

public sealed class PreferencesTests
{
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Language\":")]
    [InlineData("{\"Language\":7}")]
    [InlineData("{\"Language\":null}")]
    public void A_damaged_file_counts_as_empty_and_the_next_choice_outlives_a_restart(string damaged)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Preferences.FilePath, damaged);

        Assert.Equal("", Preferences.GetString("Language"));
        Preferences.SetString("Language", "JP");
        // After the reboot, the choice has to come from the file.
        host.Reboot();

        Assert.Equal("JP", Preferences.GetString("Language"));
        // Nothing but the file itself may be left behind by saving.
        Assert.Equal([Preferences.FilePath], Directory.GetFiles(host.DataFolder));
    }

    [Fact]
    public void A_choice_that_cannot_be_written_is_logged_and_holds_for_this_run()
    {
        using var host = new HeadlessHost();
        // A folder in the file's place makes the write fail; GetFiles does not list folders, so it
        // does not upset the last check.
        Directory.CreateDirectory(Preferences.FilePath);

        Preferences.SetString("Language", "JP");

        Assert.Equal("JP", Preferences.GetString("Language"));
        Assert.StartsWith("The preferences could not be saved", Assert.Single(host.Problems));
        Assert.Empty(Directory.GetFiles(host.DataFolder));
    }
}
