namespace Varok.Battle.Units;

/// <summary>
/// The base of every battle unit. Its hit points live in its battle record, and it never applies damage itself: hits go to
/// the callback that the game manager gave it. The same object also serves as a model in the interface.
/// </summary>
public abstract partial class MBaseObj : Behaviour, Damageable
{
    /// <summary>Ranges, speeds and knock-backs are tenths of a world unit in the tables.</summary>
    protected const float TableUnit = 0.1f;

    private const float UIModeScale = 200;

    private int battleUID;
    private UnitBattleData unitData = null!;
    private Action<AttackData>? getDamageAction;
    private Action? deadAction;
    private UiCanvas? canvas;
    private SceneObject? selectedObject;
    private SortGroup sortingGroup = null!;
    private SceneObject renderRoot = null!;
    private float defaultDirection;
    private Animator? animator;
    private AnimationLink? animationLink;
    private SwordAttackChecker? swordAttackChecker;
    private CircleCollider circleCollider = null!;

    /// <summary>Its child "SelectedObj", if it has one, is the selection mark.</summary>
    public required Slider hpBar { get; init; }

    /// <summary>A unit without one never walks.</summary>
    public NavAgent? agent { get; init; }

    /// <summary>A unit without one is never knocked back.</summary>
    public Body? rigidBody2d { get; init; }

    public SceneObject? firePos { get; init; }

    /// <summary>The table id of a unit that is placed in a stage.</summary>
    public int tid { get; set; }

    public UnitBattleData UnitData => unitData;

    public Vector3 FirePos => (firePos ?? Owner).Position;

    public int TID => tid;

    public int UID => battleUID;

    public float ColliderRadius => circleCollider.Radius;

    private DataManager.UnitGradeInfo GradeInfo => unitData.refUnitGradeData;

    private bool IsArcher => unitData.refData.unit_type == UNIT_TYPE.ARCHER;

    /// <summary>Readies the unit for a battle. Its record must be registered already.</summary>
    public void InitObject(int _battleUID, bool _isEnemy, Action<AttackData>? _getDamageAction)
    {
        (getDamageAction, battleUID) = (_getDamageAction, _battleUID);
        unitData = UserData.Instance.GetUnitData(_battleUID, _isEnemy)
            ?? throw new InvalidOperationException($"Unit {_battleUID} has no battle record.");
        hpBar.Value = 1;
        swordAttackChecker?.SetAttackAction(_isEnemy, GradeInfo.multiattackcount, OnSwordContact);
        SetBattleMode();
        StartFSM();
    }

    public void SetBattleMode()
    {
        swordAttackChecker?.IsUIMode = false;
        DrawOn(GameConfig.ForegroundLayerName, 0);
        attackDelay = 0;
        HideCanvase();
        SetSelected(false);
        this.SetScale(1);
    }

    public void SetUIMode(int _sortingOrder)
    {
        swordAttackChecker?.IsUIMode = true;
        DrawOn(GameConfig.UILayerName, _sortingOrder);
        ChangeState(FSMStates.PrevIdle);
        HideCanvase();
        this.SetScale(UIModeScale);
        FlipRenderers(false);
        PlayAni("Idle");
    }

    public void SetSelected(bool _value)
    {
        if (_value)
            ShowCanvas();
        selectedObject?.IsActive = _value;
    }

    public void SetDeadAction(Action? _deadAction) => deadAction = _deadAction;

    public virtual void GetDamaged(AttackData _attackData) => getDamageAction?.Invoke(_attackData);

    public virtual bool IsEnemy() => unitData.IsEnemy;

    public void UpdateHPBar() => hpBar.Value = (float)unitData.hp / GradeInfo.hp;

    public void ShowCanvas() => canvas?.SetActive(true);

    public void HideCanvase() => canvas?.SetActive(false);

    public void Face(float x) => FlipRenderers(x < Position.X);

    /// <summary>Starts a clip and shows its first pose in this very frame.</summary>
    public void PlayAni(string _name)
    {
        animator?.Play(_name);
        animator?.Advance(0);
    }

    protected override void Created()
    {
        canvas = Owner.FindBelow<UiCanvas>();
        sortingGroup = Owner.Get<SortGroup>();
        spriteRenderers = [.. Owner.AllBelow<SpriteView>()];
        originColorLists = Array.ConvertAll(spriteRenderers, sprite => sprite.Colour);
        animator = Owner.FindBelow<Animator>();
        renderRoot = animator?.Owner ?? Owner.Child("Anim")
            ?? throw new InvalidOperationException($"{Owner.Name} has nothing to show.");
        defaultDirection = renderRoot.LocalScale.X;
        animationLink = renderRoot.Find<AnimationLink>();
        selectedObject = hpBar.Owner.Child("SelectedObj");
        swordAttackChecker = Owner.FindBelow<SwordAttackChecker>(includeInactive: true);
        circleCollider = Owner.Get<CircleCollider>();

        fsm = new StateMachine<FSMStates>(this);
        animationLink?.SetEvent(OnFire, OnAniEnd);
        ChangeState(FSMStates.PrevIdle);
        MessageDispather.Receive(EMessage.DeSelectUnitTarget).Subscribe(_ => SetSelected(false)).BindTo(this);
    }

    protected override void Disabled()
    {
        // A unit asleep in the pool must not keep a removed stage alive.
        lastChoice = null;
        EndGlide();
        flashCts?.Cancel();
        if (MResourceManager.HasInstance)
            EndFlash();
    }

    protected override void Destroyed()
    {
        UtilExtension.Discard(ref cts);
        UtilExtension.Discard(ref flashCts);
    }

    /// <summary>Mirrors the unit to face left, or lets it face right as it is drawn.</summary>
    protected virtual void FlipRenderers(bool _value) =>
        renderRoot.LocalScale = new Vector3(_value ? -defaultDirection : defaultDirection, 1, 1);

    private void DrawOn(string layerName, int order) =>
        (sortingGroup.Layer, sortingGroup.Order) = (Enum.Parse<SortingLayer>(layerName), order);
}
