namespace Varok.Battle.Effects;

/// <summary>A one-shot effect that is borrowed from the pool.</summary>
public abstract class PooledEffect : Behaviour
{
    /// <summary>Runs the action after some game time, unless the pool has lent this clone to someone else by then.</summary>
    protected void EndAfter(float seconds, Action? endAction)
    {
        var loan = Pool.LoanOf(Owner);
        Wait.Then(seconds, () =>
        {
            if (Pool.LoanOf(Owner) == loan)
                endAction?.Invoke();
        });
    }
}
