/*
 * Checks the name of a scene, then runs the desktop app on it with a temporary data folder. An
 * unknown name ends the command before any folder or window is made.
 */
using System.CommandLine;
using Varok.Desktop;

namespace Varok.DevTools.TestScenes;

/// <summary>The command that opens a test scene in a window.</summary>
public sealed class SceneCommand : Command
{
    private const int UnknownSceneExitCode = 2;

    public SceneCommand() : base("scene", "Opens a test scene in a window.")
    {
        var name = new Argument<string>("NAME") { Description = "One of the names that 'scenes' prints." };
        var timeServer = new TimeServerOption();
        Add(name);
        Add(timeServer);
        SetAction(given => Run(given.GetRequiredValue(name), given.GetValue(timeServer), given.InvocationConfiguration.Error));
    }

    private static int Run(string name, Uri? timeServer, TextWriter error)
    {
        // The match is exact, including case. A miss prints the known names to the error stream
        // and gives exit code 2.
        if (!TestSceneList.All.Any(scene => scene.Name == name))
        {
            error.WriteLine($"There is no test scene '{name}'. These are known:");
            ScenesCommand.PrintNames(error);
            return UnknownSceneExitCode;
        }

        // A folder of its own keeps the scene away from the player's save.
        var dataFolder = Directory.CreateTempSubdirectory("varok-scene-");
        try
        {
            // Launch is passed as a function because TestSceneList.Launch needs a started game
            // loop, which exists only once the app runs.
            return DesktopApp.Run(new DesktopOptions
            {
                Title = "Varok test scenes",
                DataFolder = dataFolder.FullName,
                TimeServer = timeServer ?? Settings.DefaultTimeServer,
                Launch = () => TestSceneList.Launch(name),
            });
        }
        finally
        {
            // Runs even if the app throws, so no folder is left behind by a failed scene.
            dataFolder.Delete(recursive: true);
        }
    }
}
