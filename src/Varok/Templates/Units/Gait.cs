namespace Varok.Templates.Units;

/// <summary>How a unit gets about.</summary>
public enum Gait
{
    /// <summary>A building.</summary>
    None,
    Stride,
    Lumber,
    Hop,
    Hover,
    Gallop,
    Slither,
}
