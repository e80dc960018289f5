using System.CommandLine;

namespace Varok.DevTools;

internal static class Program
{
    private static int Main(string[] args)
    {
        var tools = new RootCommand("Varok's developer tools.");
        return tools.Parse(args).Invoke();
    }
}
