namespace Varok.Templates.Scenes;

/// <summary>The scene "Main": the world map, the place where stages are put up, and all of the interface.</summary>
public static class MainScene
{
    /// <summary>Taps and drags need ground to land on, wherever the camera can look.</summary>
    private const float GroundSize = 400;

    /// <summary>Attackers line up along this much of a target's side. From farther off a short weapon would miss.</summary>
    private const float AttackFrontHeight = 0.9f;

    public static IEnumerable<SceneObject> Build()
    {
        var camera = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -10) }
            .With(new Camera { Size = GameConfig.WorldMapDefaultZoomSize, Background = Palette.Sea })
            .Attach(new MCameraManager { m_DontDestroyOnLoad = false });
        var ground = new SceneObject("Ground") { Layer = GameConfig.GroundLayer }
            .With(new BoxCollider { Size = new Vector2(GroundSize) });
        var objRoot = new SceneObject("Objects");
        var worldMap = WorldMapTemplate.Create();
        var mainUI = MainScreen.Create();
        var hud = Hud.Create();
        var arrow = TutorialArrow.Create();
        var worldCanvas = UiRect.Sized("WorldCanvas", Display.DesignSize.X, Display.DesignSize.Y)
            .With(new DamageNumberSpread())
            .Attach(new UiCanvas(SortingLayer.UI, DrawOrder.DamageNumbers));

        // The map is part of the interface so that a change of language reaches its labels.
        var ui = new SceneObject(
            "UI",
            worldMap.Owner,
            worldCanvas.Owner,
            ScreenCanvas.Create("MainCanvas", DrawOrder.MainCanvas).Add(mainUI.Owner, hud.Owner.Hidden()),
            ScreenCanvas.Create("Popups", DrawOrder.Popups).With(new PopupManager()),
            ScreenCanvas.Create("Tutorial", DrawOrder.TutorialArrow).Add(arrow.Owner),
            InputBlocker());
        ui.Attach(new UIMain
        {
            uiDamageTextPref = new Template("Damage", DamageNumber.Build),
            worldCanvas = worldCanvas,
            m_DontDestroyOnLoad = false,
        });

        var game = new SceneObject("GameManager").With(new MGameManager
        {
            m_DontDestroyOnLoad = false,
            cameraManager = camera,
            objRoot = objRoot,
            AttackRangeH = AttackFrontHeight,
            mainUI = mainUI,
            ingameUI = hud,
            worldMap = worldMap,
            soulRewardPrefab = new Template("Soul", PickUps.Soul),
            goldRewardPrefab = new Template("Gold", PickUps.Gold),
            tutorialTouchObj = arrow,
            shipRewardObj = worldMap.Owner.FindBelow<ShipRewardObj>()!,
        });

        return [camera.Owner, ground, objRoot, ui, game];
    }

    /// <summary>It stays out of the way, since the lock is also held while there is something to watch.</summary>
    private static SceneObject InputBlocker()
    {
        var block = UiRect.Stretched("Block").With(new PointerArea());
        var progress = Kit.Image(Art.Sprite("Effects/rune_circle"), 72, 72).Owner.Spinning(2).Anchor(1, 0, -60, 260);

        return ScreenCanvas.Create("InputBlocker", DrawOrder.InputBlocker)
            .Add(block, progress)
            .With(new PanelTouchBlock { blockObject = block, progressObject = progress });
    }
}
