using GameState = Varok.Foundation.GameConfig.GameState;

namespace Varok.Game;

/// <summary>
/// The game's central controller: it owns the game state and the units of the running stage, and makes and saves every change
/// to the profile. Each of its concerns has a file of its own.
/// </summary>
public sealed partial class MGameManager
{
    private const float TileWalkingSpeed = 3;

    private readonly Dictionary<int, MEnemyObj> enemyDic = [];

    /// <summary>
    /// The living heroes and the castle. Dead enemies, in contrast, stay registered until the stage is removed.
    /// </summary>
    private readonly Dictionary<int, MHeroObj> heroDic = [];

    private readonly List<int> heroUIDOrder = [];
    private StageObject? currStageObj;
    private CancellationTokenSource? timerCts;
    private CancellationTokenSource? stageCts;
    private CancellationTokenSource? spawnHeroCts;

    public required MCameraManager cameraManager { private get; init; }

    /// <summary>The parent of the stage and of all that is spawned on it.</summary>
    public required SceneObject objRoot { get; init; }

    public required MainUI mainUI { get; init; }
    public required InGameUI ingameUI { get; init; }
    public required WorldMap worldMap { get; init; }
    public required Template soulRewardPrefab { private get; init; }
    public required Template goldRewardPrefab { private get; init; }
    public required TutorialTouchObject tutorialTouchObj { get; init; }
    public required ShipRewardObj shipRewardObj { get; init; }
    public IReadOnlyList<TileData> tileDatas { private get; init; } = [];
    public SceneObject? cameraFollowObject { get; init; }

    /// <summary>The size of the box beside a target in which an attacker picks its spot.</summary>
    public float AttackRangeW = 0.1f;

    /// <inheritdoc cref="AttackRangeW"/>
    public float AttackRangeH = 0.1f;

    public Dictionary<char, TileData> dataFromTileMap { get; } = [];

    public GameState gameState { get; private set; }

    public StageObject? CurrStageObj => currStageObj;

    public IReadOnlyList<SceneObject> WayPoints => Stage.wayPointLists;

    private static UserData User => UserData.Instance;

    private static LocalSaveData Profile => UserData.Instance.LocalData;

    private static DataManager Tables => DataManager.Instance;

    private static ConfigTable Config => ConfigTable.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    private static TouchBlockManager InputLock => TouchBlockManager.Instance;

    private StageObject Stage => currStageObj ?? throw new InvalidOperationException("No stage has been loaded.");

    private bool IsBattleOver => gameState is GameState.BossDefeatEffect or GameState.GameEnd;

    public MEnemyObj? GetEnemyObj(int _uid) => enemyDic.TryGetValue(_uid, out var enemy) ? enemy : null;

    public MHeroObj? GetHeroObj(int _uid) => heroDic.TryGetValue(_uid, out var hero) ? hero : null;

    public MBaseObj? GetUnitObj(int _uid, bool _isEnemy) => _isEnemy ? GetEnemyObj(_uid) : GetHeroObj(_uid);

    /// <summary>The battle uid of the nearest enemy, dead or alive, that is not to be skipped; -1 when there is none.</summary>
    public int GetNearestEnemyObj(Vector3 _position, IReadOnlyCollection<int> _skipUIDs) => enemyDic.Values
        .Where(enemy => !_skipUIDs.Contains(enemy.UID))
        .MinBy(enemy => Vector3.Distance(_position, enemy.Position))?.UID ?? -1;

    /// <summary>The factor on a unit's walking speed, which is the same on every tile.</summary>
    public float GetTileWalkingSpeed(Vector3 _position) => TileWalkingSpeed;

    protected override void OnSingletonAwake()
    {
        foreach (var tileData in tileDatas)
        {
            foreach (var tile in tileData.tiles)
                dataFromTileMap.Add(tile, tileData);
        }

        RefillStamina().Forget();
        HideTutorialTouchWait();
    }

    protected override void FirstFrame() => InitGame();

    protected override void Frame()
    {
        if (Controls.WentDown(Key.Primary) && UiEvents.SelectedBeforePress?.Find<Button>() is not null)
            SoundManager.Instance.Play("Sfx/etfx_pop_balloon", SoundType.Effect, 1);
    }

    /// <summary>Leaves <c>Instance</c> set, as a destroyed one that the next manager to wake replaces.</summary>
    protected override void Destroyed()
    {
        UtilExtension.Discard(ref spawnHeroCts);
        UtilExtension.Discard(ref stageCts);
        UtilExtension.Discard(ref followCameraCts);
        UtilExtension.Discard(ref timerCts);
    }

    private void InitGame()
    {
        gameState = GameState.MainUI;
        cameraManager.SetTouchAction(OnTap, OnDragStart);
        worldMap.InitWorld();
        mainUI.InitTabGroup();
        SetWorldUI();
        if (!PlayNextTutorial())
            OfferFirstRunRewards().Forget();
    }

    /// <summary>Stops all that runs for as long as a battle does.</summary>
    private void DisposeCTS()
    {
        spawnHeroCts?.Cancel();
        stageCts?.Cancel();
        timerCts?.Cancel();
        followCameraCts?.Cancel();

        // The boss intro's popup, for a battle that is left before its intro has ended.
        Popups.Hide<TouchPopup>();

        // A pause pressed in the battle's last update would keep time stopped, and with it every wait that holds the input lock.
        Popups.Hide<PausePopup>();
    }
}
