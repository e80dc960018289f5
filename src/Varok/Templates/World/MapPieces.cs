namespace Varok.Templates.World;

/// <summary>Puts objects on the world map.</summary>
internal static class MapPieces
{
    private static readonly float WorldUnitsPerDesignUnit = 2 * GameConfig.WorldMapDefaultZoomSize / Display.DesignSize.Y;

    /// <summary>Stands an object on the map, where it is sorted by its foot.</summary>
    public static SceneObject Standing(this SceneObject item, Vector2 place) =>
        item.At(place.X, place.Y).With(new SortGroup(SortingLayer.Foreground));

    /// <summary>Hangs an object above all that stands.</summary>
    public static SceneObject InTheSky(this SceneObject item, Vector2 place) =>
        item.At(place.X, place.Y).With(new SortGroup(SortingLayer.Foreground, 1));

    /// <summary>A canvas on the map, whose design units are the screen's at the default zoom.</summary>
    public static SceneObject Sign(float x, float y, params IEnumerable<SceneObject> content) =>
        Kit.Group("Sign", 0, 0, content)
            .With(new UiCanvas(SortingLayer.UI, DrawOrder.MapLabels))
            .Scaled(WorldUnitsPerDesignUnit).At(x, y);

    /// <summary>A cloud that drifts from side to side.</summary>
    public static SceneObject Cloud(string art, float scale, float seconds) =>
        Art.View($"World/{art}").Scaled(scale).Looping(new Clip("Drift", seconds, loops: true).Sway("", Channel.X, 0.12f));
}
