namespace Varok.Foundation;

/// <summary>The constants of the whole game. Those that designers tune are in <see cref="ConfigTable"/>.</summary>
public static class GameConfig
{
    // The world map's camera: half the height of its view, and its bounds, in world units.
    public const float WorldMapDefaultZoomSize = 3;
    public const float WorldMapZoomMin = 2;
    public const float WorldMapZoomMax = 5;
    public const int WorldMapSizeMinX = -12;
    public const int WorldMapSizeMaxX = 12;
    public const int WorldMapSizeMinY = -4;
    public const int WorldMapSizeMaxY = 6;

    /// <summary>The offline reward is offered only after a longer absence than this.</summary>
    public const int OfflineRewardMinSecond = 60;

    public const int MaxBattlePartyCount = 6;
    public const int ItemSelectedLayerOrder = 10;

    /// <summary>A flying pick-up is scaled to the camera's size divided by this.</summary>
    public const float projectileRewardSizeFactor = 10;

    // How eagerly the camera follows a unit, and anything else.
    public const float unitTargetDragSpeed = 0.3f;
    public const float normalTargetDragSpeed = 1;

    public const int CanvasMainUILayerOrder = 100;

    /// <summary>Unit ids from here up are buildings.</summary>
    public const int StartBuildingID = 10000;

    public const int WaveStageID_01 = 999;
    public const int WaveStageID_02 = 1000;

    /// <summary>The unit id of the castle that the party defends on wave stages.</summary>
    public const int VarokCasleID = 20001;

    /// <summary>The attacker uid of the player's own tap. No unit has it.</summary>
    public const int UserObjectUID = 10000;

    /// <summary>The tutorial runs while its step is below this.</summary>
    public const int LastTutorial = 19;

    // Sorting layers.
    public const string DefaultLayerName = "Default";
    public const string ForegroundLayerName = "Foreground";
    public const string UILayerName = "UI";

    public const string BoxIcon01 = "Images/Round/hide_box_img_1";

    private const int DefaultPopupLayerOrder = 300;

    public static readonly int UnitLayer = Layers.Define("Unit");
    public static readonly int ItemLayer = Layers.Define("Item");
    public static readonly int GroundLayer = Layers.Define("Ground");
    public static readonly int StageSlotLayer = Layers.Define("StageSlot");
    public static readonly int ShipRewardLayer = Layers.Define("ShipReward");

    static GameConfig() => GlobalState.OnReset(() => CanvasPopupManagerLayerOrder = DefaultPopupLayerOrder);

    public enum GameState
    {
        MainUI,
        InGame_SpawningHero,
        InGame,
        BossDefeatEffect,
        GameEnd,
    }

    /// <summary>The popup manager replaces this with its canvas's real order when it wakes.</summary>
    public static int CanvasPopupManagerLayerOrder { get; set; } = DefaultPopupLayerOrder;

    public static int UnitLayerMask { get; set; } = Layers.Mask("Unit");

    public static int ItemLayerMask { get; set; } = Layers.Mask("Item");

    public static int GroundLayerMask { get; set; } = Layers.Mask("Ground");

    public static int StageSlotLayerMask { get; set; } = Layers.Mask("StageSlot");

    public static int ShopRewardLayerMask { get; set; } = Layers.Mask("ShipReward");

    public static int UILayerMask { get; set; } = Layers.Mask("UI");

    /// <summary>The thresholds of the eight facings, in degrees.</summary>
    public static Dictionary<float, GameType.Direction> AngleToDirectionMap { get; set; } = new()
    {
        [1] = GameType.Direction.BOTTOM_RIGHT,
        [51] = GameType.Direction.BOTTOM,
        [110] = GameType.Direction.BOTTOM_LEFT,
        [153] = GameType.Direction.LEFT,
        [190] = GameType.Direction.TOP_LEFT,
        [220] = GameType.Direction.TOP,
        [290] = GameType.Direction.TOP_RIGHT,
        [357] = GameType.Direction.RIGHT,
    };

    /// <summary>What a search for a point gives when it finds none.</summary>
    public static Vector3 PositiveInfinityVector { get; set; } = new(float.PositiveInfinity);
}
