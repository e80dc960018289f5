using System.CommandLine;
using Varok.DevTools.Tables;

namespace Varok.DevTools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var tools = new RootCommand("Varok's developer tools.") { new TablesCommand() };
        return tools.Parse(args).Invoke();
    }
}
