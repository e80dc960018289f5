namespace Varok.Engine.Maths;

/// <summary>How a change is spread over its time.</summary>
public enum Ease
{
    /// <summary>Starts and ends gently.</summary>
    Smooth,
    Linear,
    InQuad,
    OutQuad,
    OutCubic,
    InOutQuint,

    /// <summary>Overshoots a little and springs back.</summary>
    OutBack,

    /// <summary>Holds the old value to the end, then jumps.</summary>
    Step,
}
