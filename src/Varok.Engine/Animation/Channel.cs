namespace Varok.Engine.Animation;

/// <summary>What a track of a <see cref="Clip"/> changes. Moves and turns add to the resting pose; scales multiply it.</summary>
public enum Channel
{
    X,
    Y,

    /// <summary>Degrees, counter-clockwise.</summary>
    Turn,
    Scale,
    ScaleX,
    ScaleY,
    Opacity,

    /// <summary>The object's switch: on from 0.5.</summary>
    Active,
}
