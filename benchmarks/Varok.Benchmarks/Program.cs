/*
 * Chooses one benchmark by the first argument and turns its outcome into the exit code. The
 * profile step writes a save into a folder, and a window step given the same folder then runs on
 * it, so profile has to come first. Arguments that fit no pattern print the usage and return 2.
 */
namespace Varok.Benchmarks;

/// <summary>
/// The steps of bench.sh. Each gets a process of its own, so that the window starts as cold as it does for a player.
/// </summary>
internal static class Program
{
    private const int BadUsageExitCode = 2;

    [STAThread]
    private static int Main(string[] args)
    {
        switch (args)
        {
            // Also matches with no sizes, which prints nothing and returns 0.
            case ["battles", .. var sizes]:
                foreach (var units in sizes)
                    Console.WriteLine(CrowdBattle.Measure(int.Parse(units)));
                return 0;
            case ["profile", var dataFolder]:
                SaveLateProfile(dataFolder);
                return 0;
            case ["window", var dataFolder]:
                return new WindowRun(dataFolder, WindowRun.DefaultSize, suffix: "").Run();
            case ["window-large", var dataFolder]:
                return new WindowRun(dataFolder, WindowRun.LargeSize, suffix: "-large").Run();
            default:
                Console.Error.WriteLine("Usage: battles UNITS... | profile DIR | window DIR | window-large DIR");
                return BadUsageExitCode;
        }
    }

    private static void SaveLateProfile(string dataFolder)
    {
        using var game = Play.From(Profiles.Late, prepare: host => host.Clock.UtcNow = DateTimeOffset.UtcNow);
        // Keeps the file's name and replaces an earlier copy; the folder must already exist.
        File.Copy(UserData.LocalFilePath, Path.Combine(dataFolder, Path.GetFileName(UserData.LocalFilePath)), overwrite: true);
    }
}
