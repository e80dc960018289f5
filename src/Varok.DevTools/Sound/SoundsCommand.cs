/*
 * Renders the march and two effects as arrays of samples, scales each to a peak of its own and
 * writes it as a WAV file under the root that the table generator finds.
 */
using System.CommandLine;
using Varok.DevTools.Tables;

namespace Varok.DevTools.Sound;

/// <summary>The command that renders the game's music and effects.</summary>
internal sealed class SoundsCommand : Command
{
    public SoundsCommand() : base("sounds", "Rewrites content/Sounds from the score.") => SetAction(_ => Run());

    private static void Run()
    {
        Write("Bgm/Bgm_01", MarchBand.Perform(), peak: 0.9);
        Write("Sfx/Sfx_001", Percussion.Hit(), peak: 0.4);
        Write("Sfx/etfx_pop_balloon", Percussion.Pop(), peak: 0.45);
    }

    private static void Write(string name, double[] signal, double peak)
    {
        var root = TableGenerator.FindRoot(AppContext.BaseDirectory);
        var target = new FileInfo(Path.Combine(root, "content", "Sounds", name + ".wav"));
        // The name carries a subfolder, such as Bgm, which has to exist before the file can be
        // created in it. An existing file is overwritten.
        target.Directory!.Create();
        using var file = target.Create();
        WaveFile.Write(file, Signal.ToClip(signal, peak));
        Log.Info($"Wrote {target.FullName}");
    }
}
