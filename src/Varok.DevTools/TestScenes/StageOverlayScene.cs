namespace Varok.DevTools.TestScenes;

/// <summary>The overlays of the game's own behaviours, on its first stage.</summary>
internal static class StageOverlayScene
{
    private const string StageKey = "Stage/1";
    private const float WidestView = 21;
    private const float GroundSize = 200;

    /// <summary>The camera may go this much farther than the stage says, so that the two outlines can be told apart.</summary>
    private const int Leeway = 1;

    public static TestScene Entry => new(
        "StageOverlay",
        "Red: the route, the stage's bounds and, outside them, the camera's. Yellow: a camera boundary. Drag to pan.",
        Build);

    private static IEnumerable<SceneObject> Build()
    {
        // The stage looks its enemies up in the tables. The load ends before it returns.
        DataManager.Instance.LoadDataAsync().Forget();
        var stage = Catalogue.Store.Load<Template>(StageKey)!.Build().Get<StageObject>();
        var (minX, maxX) = (stage.SizeMinX - Leeway, stage.SizeMaxX + Leeway);
        var (minY, maxY) = (stage.SizeMinY - Leeway, stage.SizeMaxY + Leeway);
        var middle = new Vector2(minX + maxX, minY + maxY) / 2;

        var camera = Grounds.View(Palette.Night, middle.X, middle.Y + 2, WidestView)
            .Attach(new MCameraManager { m_DontDestroyOnLoad = false });
        var ground = new SceneObject("Ground") { Layer = GameConfig.GroundLayer }
            .With(new BoxCollider { Size = new Vector2(GroundSize) });
        var bound = SKRect.Create(maxX - minX + 2 * Leeway, maxY - minY + 2 * Leeway);
        var boundary = new SceneObject("Boundary").At(middle.X, middle.Y)
            .With(new CameraBoundary { Bound = bound, m_DontDestroyOnLoad = false });
        var canvas = UiRect.Sized("UI", 0, 0)
            .With(new DamageNumberSpread())
            .Attach(new UiCanvas(SortingLayer.UI, DrawOrder.DamageNumbers));
        canvas.Owner.Attach(new UIMain
        {
            uiDamageTextPref = new Template("Damage", DamageNumber.Build),
            worldCanvas = canvas,
            m_DontDestroyOnLoad = false,
        });

        // The camera takes its limits once it is awake.
        Wait.Then(0, () => camera.SetZoomAndSize(WidestView, stage.ZoomMin, WidestView, minX, maxX, minY, maxY));
        return [camera.Owner, ground, stage.Owner, boundary, canvas.Owner];
    }
}
