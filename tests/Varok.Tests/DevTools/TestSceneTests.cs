/*
 * Launches each listed test scene in a headless host and runs the SceneChecks method of the same
 * name, found by reflection. The names come from TestSceneList, so a new scene fails here until it
 * has a check. A second test runs the command line and compares its output and error texts.
 */
using System.CommandLine;
using System.Reflection;
using Varok.DevTools.TestScenes;

namespace Varok.Tests.DevTools;

public sealed class TestSceneTests
{
    public static TheoryData<string> Names => [.. TestSceneList.All.Select(scene => scene.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_scene_does_its_job(string name)
    {
        var check = typeof(SceneChecks).GetMethod(name, BindingFlags.Instance | BindingFlags.Public);
        Assert.True(check is not null, $"{nameof(SceneChecks)} has no method for the scene {name}.");
        using var host = new HeadlessHost();

        TestSceneList.Launch(name);
        // Lines from the launch are dropped, and one frame runs before the check begins.
        host.Logged.Clear();
        host.Step();
        // Called through a delegate, a failed assertion surfaces as itself; Invoke would wrap it
        // in a TargetInvocationException.
        check.CreateDelegate<Action>(new SceneChecks(host))();

        // Draws once more before the problems are counted, so that trouble in drawing is counted
        // too.
        host.Render().Dispose();
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void An_unknown_name_fails_and_lists_the_known_ones()
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var tools = new RootCommand { new ScenesCommand(), new SceneCommand() };
        var console = new InvocationConfiguration { Output = output, Error = error };

        Assert.Equal(0, tools.Parse("scenes").Invoke(console));
        Assert.NotEqual(0, tools.Parse("scene Nowhere").Invoke(console));

        Assert.Contains("TankTest", output.ToString().Split(Environment.NewLine));
        Assert.EndsWith(output.ToString(), error.ToString());
    }
}
