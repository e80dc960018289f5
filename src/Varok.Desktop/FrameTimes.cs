namespace Varok.Desktop;

/// <summary>What one frame in the window took: the game's step, the drawing, and the flush and swap that show it.</summary>
public readonly record struct FrameTimes(TimeSpan Step, TimeSpan Draw, TimeSpan Present)
{
    public TimeSpan Total => Step + Draw + Present;
}
