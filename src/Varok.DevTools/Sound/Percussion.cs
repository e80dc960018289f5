using static Varok.DevTools.Sound.Signal;

namespace Varok.DevTools.Sound;

/// <summary>The band's drums and the game's two effects.</summary>
internal static class Percussion
{
    public static double[] BassDrum() => Strike(0.3, (1, Glide(130, 55, 0.02, 0.09)), (0.8, Noise(100, 900, 0.012)));

    /// <summary>No two seeds sound quite alike, so a roll does not rattle like a machine.</summary>
    public static double[] Snare(int seed) => Strike(0.2, (0.4, Glide(260, 190, 0.01, 0.03)), (2, Noise(900, 4500, 0.045, seed)));

    public static double[] Cymbal() => Strike(1.8, (2, Noise(4000, 7000, 0.45)));

    /// <summary>A short, round thwack: it is heard hundreds of times in a battle.</summary>
    public static double[] Hit() =>
        Strike(0.14, (1, Glide(420, 130, 0.014, 0.032)), (0.3, Glide(1150, 760, 0.01, 0.012)), (2.6, Noise(600, 3200, 0.014)));

    /// <summary>A bubble that bursts, rising to the march's fifth.</summary>
    public static double[] Pop() => Strike(0.11, (1, Glide(330, 880, 0.014, 0.024)), (1.1, Noise(1200, 4500, 0.003)));
}
