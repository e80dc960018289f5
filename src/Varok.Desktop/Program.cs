/*
 * Passes the arguments and console streams to CommandLine.Run, whose result becomes the exit code.
 */
namespace Varok.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args) => CommandLine.Run(args, DesktopApp.Run, Console.Out, Console.Error);
}
