namespace Varok.Templates.Effects;

/// <summary>Where effects are drawn: below or above everything that stands, which has order 0.</summary>
public static class EffectOrder
{
    public static SortGroup OnGround() => new(SortingLayer.Foreground, -1);

    public static SortGroup InFlight() => new(SortingLayer.Foreground, 1);

    public static SortGroup OnTop() => new(SortingLayer.Foreground, 2);
}
