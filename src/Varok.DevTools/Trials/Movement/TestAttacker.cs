/*
 * A state machine drives the attacker: Idle picks Move or Attack by distance, and Move turns into
 * Attack on arrival. Frame only updates the machine, which is given this object; the handlers have
 * no direct caller here, and their names pair with the values of FSMStates. Attack does not check
 * the distance again, so a defender that is thrown back is still struck.
 */
namespace Varok.DevTools.Trials.Movement;

/// <summary>Walks up to its defender and then strikes it once a second, for ever.</summary>
public class TestAttacker : Behaviour
{
    private const float Reach = 1;
    private const float SecondsBetweenBlows = 1;

    private Animator animator = null!;
    private NavAgent agent = null!;
    private StateMachine<FSMStates> fsm = null!;
    private float timeElapse;

    public enum FSMStates
    {
        Idle,
        Move,
        Attack,
    }

    public required TestDefeneder target { get; init; }

    public float speed { get; init; } = 5;

    public string state => fsm.State.ToString();

    /// <summary>
    /// At a distance of exactly 1 it is still out of reach and walks on.
    /// </summary>
    private bool IsInReach => Plane2.Distance(Position, target.Position) < Reach;

    public virtual void StartFSM() => fsm.ChangeState(FSMStates.Idle);

    public void PlayAni(string name) => animator.PlayAni(name);

    protected override void Created() =>
        (agent, animator, fsm) = (Owner.Get<NavAgent>(), Owner.FindBelow<Animator>()!, new(this));

    protected override void FirstFrame() => StartFSM();

    protected override void Frame() => fsm.Update();

    protected virtual void Idle_Enter() => Stand("Idle");

    protected virtual void Idle_Update() => fsm.ChangeState(IsInReach ? FSMStates.Attack : FSMStates.Move);

    protected virtual void Move_Enter()
    {
        PlayAni("Walk");
        // Needed after Stand, which halts the agent and sets its speed to 0.
        agent.Resume(speed);
    }

    protected virtual void Move_Update()
    {
        agent.WalkTo(target.Position);
        if (IsInReach)
            fsm.ChangeState(FSMStates.Attack);
    }

    protected virtual void Attack_Enter()
    {
        Stand("Attack");
        // Starting from 0 puts the first blow a full second after the arrival.
        timeElapse = 0;
    }

    protected virtual void Attack_Update()
    {
        timeElapse += Time.Delta;
        if (timeElapse < SecondsBetweenBlows)
            return;

        // The surplus is dropped, not carried over: a blow at 1.02 seconds is followed by another
        // full second of waiting.
        timeElapse = 0;
        Log.Info("Attack_Update");
        PlayAni("Attack");
        target.GetAttacked(Owner);
    }

    private void Stand(string animation)
    {
        PlayAni(animation);
        agent.Stop();
    }
}
