/*
 * Has two states: SetTargetPos starts the walk, and Move_Update ends it on arrival. Frame only
 * updates the state machine, which is given this object and whose handlers are named after the
 * states.
 */
namespace Varok.DevTools.Trials.Movement;

/// <summary>Walks to the point that it is given.</summary>
public class UnitTestObj : Behaviour
{
    private const float ArrivalDistance = 0.1f;

    private StateMachine<FSMStates> fsm = null!;
    private NavAgent agent = null!;
    private Animator animator = null!;
    private Vector3 target;

    public enum FSMStates
    {
        Idle,
        Move,
    }

    public float speed { get; init; } = 5;

    public string state => fsm.State.ToString();

    public void SetTargetPos(Vector3 target)
    {
        // Stored before the change of state, so that the walk never begins with the former point.
        this.target = target;
        fsm.ChangeState(FSMStates.Move);
    }

    public virtual void StartFSM() => fsm.ChangeState(FSMStates.Idle);

    public void PlayAni(string name) => animator.PlayAni(name);

    protected override void Created() =>
        (agent, animator, fsm) = (Owner.Get<NavAgent>(), Owner.FindBelow<Animator>()!, new(this));

    protected override void FirstFrame() => StartFSM();

    protected override void Frame() => fsm.Update();

    protected virtual void Idle_Enter()
    {
        PlayAni("Idle");
        agent.Stop();
    }

    /// <summary>
    /// Idle has no way out of its own; the unit stands until SetTargetPos is called.
    /// </summary>
    protected virtual void Idle_Update()
    {
    }

    protected virtual void Move_Enter()
    {
        PlayAni("Walk");
        // Undoes the Stop of Idle_Enter, which also set the agent's speed to 0.
        agent.Resume(speed);
    }

    protected virtual void Move_Update()
    {
        agent.WalkTo(target);
        // A margin of 0.1 units counts as arrival, since the agent need not land exactly on the
        // point.
        if (Plane2.Distance(Position, target) <= ArrivalDistance)
            fsm.ChangeState(FSMStates.Idle);
    }
}
