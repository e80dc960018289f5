namespace Varok.Templates.Units;

/// <summary>Whom a unit fights for.</summary>
public enum Side
{
    Hero,
    Enemy,

    /// <summary>An enemy with a wider health bar and a longer reach.</summary>
    Boss,
}
