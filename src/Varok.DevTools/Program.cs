/*
 * Hands the command line to one root command, whose four subcommands do the work, and returns the
 * invoked command's result as the exit code.
 */
using System.CommandLine;
using Varok.DevTools.Sound;
using Varok.DevTools.Tables;
using Varok.DevTools.TestScenes;

namespace Varok.DevTools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var tools = new RootCommand("Varok's developer tools.")
        {
            new TablesCommand(),
            new SoundsCommand(),
            new ScenesCommand(),
            new SceneCommand(),
        };
        return tools.Parse(args).Invoke();
    }
}
