namespace Varok.Battle.Units;

/// <summary>
/// Sits beside the trigger of a melee weapon, picks out the opponents it touches and caps the hits of one swing.
/// </summary>
public sealed class SwordAttackChecker : Behaviour, IContactListener
{
    private int maxMultiAttackCount;
    private int attackCount;
    private Action<Collider>? attackAction;
    private bool isEnemy;
    private bool isUIMode;

    /// <summary>True while the unit is a model in the interface, where it hits nothing.</summary>
    public bool IsUIMode { get => isUIMode; set => isUIMode = value; }

    public void SetAttackAction(bool _isEnemy, int _maxMultiAttackCount, Action<Collider>? _attackAction) =>
        (isEnemy, maxMultiAttackCount, attackAction) = (_isEnemy, _maxMultiAttackCount, _attackAction);

    public void ResetAttackCount() => attackCount = 0;

    public void ContactBegan(Collider other)
    {
        if (isUIMode || other.Owner.Find<Damageable>() is not { } struck || struck.IsEnemy() == isEnemy)
            return;

        if (attackCount++ < maxMultiAttackCount)
            attackAction?.Invoke(other);
    }
}
