/*
 * Prints one scene name to a line, on the command's own output or on the error stream that
 * SceneCommand passes after an unknown name.
 */
using System.CommandLine;

namespace Varok.DevTools.TestScenes;

/// <summary>The command that lists the test scenes.</summary>
public sealed class ScenesCommand : Command
{
    public ScenesCommand() : base("scenes", "Prints the names of the test scenes.") =>
        SetAction(given => PrintNames(given.InvocationConfiguration.Output));

    internal static void PrintNames(TextWriter writer)
    {
        foreach (var scene in TestSceneList.All)
            writer.WriteLine(scene.Name);
    }
}
