namespace Varok.DevTools.TestScenes;

/// <summary>All the test scenes.</summary>
public static class TestSceneList
{
    public static IReadOnlyList<TestScene> All { get; } =
    [
        .. ClockScenes.All,
        .. MovementScenes.All,
        .. EffectScenes.All,
        PathFinderScene.Entry,
        CurveScene.Entry,
        .. MissileScenes.All,
        CameraScene.Entry,
        .. KeyedAssetScenes.All,
        .. SampleScenes.All,
        StageOverlayScene.Entry,
        WidgetScene.Entry,
    ];

    /// <summary>Shows a scene, with the overlay on, on a started <see cref="GameLoop"/>.</summary>
    public static void Launch(string name)
    {
        VarokApp.RegisterContent();
        TestAssets.Register();
        foreach (var scene in All)
            Scene.Register(scene.Name, scene.Build);

        Overlay.IsOn = true;
        Scene.Load(name);
    }
}
