namespace Varok.Game;

// Every hit ends here: shots and splashes, hit points, aggro, and the hit reaction or the kill.
public sealed partial class MGameManager
{
    private const float AggroRadius = 5;

    // Two buffers, since a splash spreads aggro while its own hits are still being walked.
    private readonly List<Collider> splashed = [];
    private readonly List<Collider> bystanders = [];

    /// <summary>Each hit effect's way back to the pool, made once for each clone, so that a hit allocates nothing.</summary>
    private readonly Dictionary<ExplosionEffect, Action> boomEffectReturns = [];

    public void LauchProjectile(MBaseObj _attacker, int _targetUID)
    {
        if (Tables.GetProjectileInfoData(_attacker.UnitData.refUnitGradeData.projectileid) is not { } row
            || MResourceManager.Instance.GetProjectile(row.prefabname) is not { } template
            || GetUnitObj(_targetUID, !_attacker.IsEnemy()) is not { } target)
        {
            return;
        }

        Pool.Spawn<ProjectileBase>(template, objRoot, _attacker.FirePos)
            .Shoot(AttackData.From(_attacker.UnitData), target, row.speed);
    }

    /// <summary>Shows the attacker's hit effect, which is the same at every grade. The name is not used.</summary>
    public void ShowBoomEffect(AttackData _attackData, Vector2 _position, string? _name = null)
    {
        if (Tables.GetUnitGrade(_attackData.attackerTID, 1) is not { boomeffectprefab: not "" and var key })
            return;

        if (MResourceManager.Instance.GetPrefab(key) is not { } template)
        {
            Log.Error($"effectPrefab == null {key}");
            return;
        }

        var effect = Pool.Spawn<ExplosionEffect>(template, objRoot, _position.WithZ(0));
        if (!boomEffectReturns.TryGetValue(effect, out var returnToPool))
            boomEffectReturns[effect] = returnToPool = () => Pool.Return(effect.Owner);
        effect.SetData(_attackData, returnToPool);
    }

    /// <summary>Deals the splash damage of the attacker's grade around a point, to one unit more than its cap.</summary>
    public void DoAreaAttack(AttackData _attackData, Vector2 _position)
    {
        if (Tables.GetUnitGrade(_attackData.attackerTID, _attackData.grade) is not { splashrange: not 0 } grade)
            return;

        PhysicsWorld.OverlapCircle(_position, grade.splashrange, GameConfig.UnitLayerMask, splashed);
        var count = 0;
        foreach (var collider in splashed)
        {
            if (count > grade.multiattackcount)
            {
                Log.Info("count > unitGradeInfo.multiattackcount");
                return;
            }

            var unit = collider.Owner.Find<MBaseObj>();
            if (_attackData.attackToEnemy && unit is MEnemyObj enemy)
                DoEnemyGetDamage(enemy, _position.WithZ(0), _attackData.attackerUID, grade.splashdmg);
            else if (!_attackData.attackToEnemy && unit is MHeroObj hero)
                DoHeroGetDamage(hero, _position.WithZ(0), _attackData.attackerUID, grade.splashdmg);
            else
                continue;
            count++;
        }
    }

    private static void ShowDamage(MBaseObj unit, int damage) =>
        UIMain.Instance.ShowDamageText(unit.Position.X, unit.Position.Y, damage);

    private void DoEnemyGetDamage(MEnemyObj _enemy, Vector3 _attackerPos, int _attackerUID, int _damage)
    {
        var isTap = _attackerUID == GameConfig.UserObjectUID;
        if (isTap && _enemy.IsEnemyBoss)
            return;

        var died = User.AttackToEnmey(_enemy.UID, _damage);
        if (!User.isBattleHeroDead(_attackerUID))
            DoAggroToHero(_enemy, _attackerUID);

        if (died)
        {
            KillEnemy(_attackerUID, _enemy.UID);
        }
        else if (GetHeroObj(_attackerUID) is { } attacker)
        {
            _enemy.GetAttacked(_attackerPos, attacker.UnitData.refUnitGradeData.knockback);
        }
        else if (isTap)
        {
            _enemy.GetAttacked(_attackerPos, 0);
            _enemy.DoUserSkillReact();
        }
        else
        {
            return;
        }

        ShowDamage(_enemy, _damage);
    }

    private void DoHeroGetDamage(MHeroObj _hero, Vector3 _attackerPos, int _attackerUID, int _damage)
    {
        var died = User.AttackToHero(_hero.UID, _damage);
        if (!User.IsEnemyDead(_attackerUID))
            DoAggroToEnemy(_hero, _attackerUID);

        if (died)
            KillBattleHero(_attackerUID, _hero.UID);
        else if (GetEnemyObj(_attackerUID) is { } attacker)
            _hero.GetAttacked(_attackerPos, attacker.UnitData.refUnitGradeData.knockback);
        else
            return;

        ShowDamage(_hero, _damage);
    }

    /// <summary>Turns the enemies near a struck one on the attacker, unless they are marching or already fighting.</summary>
    private void DoAggroToHero(MEnemyObj _enemy, int _attackerUID)
    {
        foreach (var collider in BystandersOf(_enemy))
        {
            if (collider.Owner.Find<MEnemyObj>() is { State: MBaseObj.FSMStates.Idle or MBaseObj.FSMStates.DashMove } enemy)
                enemy.DoAggro(_attackerUID);
        }
    }

    /// <summary>
    /// Turns the heroes near a struck one on the attacker. A late arrow does not set a finished battle going again.
    /// </summary>
    private void DoAggroToEnemy(MHeroObj _hero, int _attackerUID)
    {
        if (IsBattleOver)
            return;

        foreach (var collider in BystandersOf(_hero))
            collider.Owner.Find<MHeroObj>()?.DoAggro(_attackerUID);
    }

    private List<Collider> BystandersOf(MBaseObj unit)
    {
        PhysicsWorld.OverlapCircle(unit.Position.XY(), AggroRadius, GameConfig.UnitLayerMask, bystanders);
        return bystanders;
    }
}
