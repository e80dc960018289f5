/*
 * Turns the command line into DesktopOptions and hands them to the caller's play function. Run
 * declares the options, parses the arguments and stops at the first error; only a clean parse is
 * invoked, which either plays or prints help to the given writers.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Varok.Desktop;

/// <summary>The game's options.</summary>
internal static class CommandLine
{
    private const int BadUsageExitCode = 2;

    /// <summary>Plays with the options given, or explains them, or refuses them. Returns the exit code.</summary>
    public static int Run(string[] args, Func<DesktopOptions, int> play, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = $"The folder for the save, the preferences and the log. Default: {DesktopStorage.DefaultDataFolder}",
            CustomParser = ParseFolder,
        };
        var timeServer = new TimeServerOption();
        var command = new RootCommand("Varok: lead your monsters and conquer the world.") { dataDir, timeServer };
        // Only registers the action; play runs inside Invoke below, and its result becomes the
        // exit code. Without --data-dir, DataFolder stays null, which stands for the default
        // folder.
        command.SetAction(given => play(new DesktopOptions
        {
            DataFolder = given.GetValue(dataDir),
            TimeServer = given.GetValue(timeServer) ?? Settings.DefaultTimeServer,
        }));

        var parsed = command.Parse(args);
        if (parsed.Errors is not [var first, ..])
            return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });

        error.WriteLine($"{first.Message} See --help.");
        return BadUsageExitCode;
    }

    private static string ParseFolder(ArgumentResult argument)
    {
        // Without this, "--data-dir --typo" would start a new profile in a folder named "--typo".
        var text = argument.Tokens[0].Value;
        // AddError puts the refusal among parsed.Errors, so Run returns 2 before the text is used
        // as a folder.
        if (string.IsNullOrWhiteSpace(text) || text.StartsWith("--", StringComparison.Ordinal))
            argument.AddError("--data-dir needs a folder.");
        return text;
    }
}
