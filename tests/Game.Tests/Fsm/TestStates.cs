/*
 * Supplies the owner and the states for the FSM tests. JournalState logs callbacks as text such as
 * "Idle.Enter" and opens protected FsmState calls to the tests through public methods. The
 * concrete states differ only in class name, which is what tells their entries apart.
 */
namespace GameFramework.Tests.Fsm;

/// <summary>An owner type for test machines.</summary>
public sealed class Owner;

/// <summary>A state that writes each call it gets, prefixed by its class name, into a shared journal.</summary>
public abstract class JournalState : FsmState<Owner>
{
    public List<string> Journal { get; init; } = new();

    /// <summary>
    /// Invoked after the "Update" entry is written, so whatever it sets off is logged behind that
    /// entry.
    /// </summary>
    public Action<IFsm<Owner>>? DuringUpdate { get; set; }

    private void Write(string call) => Journal.Add(GetType().Name + "." + call);

    protected internal override void OnInit(IFsm<Owner> fsm) => Write("Init");

    protected internal override void OnEnter(IFsm<Owner> fsm) => Write("Enter");

    protected internal override void OnUpdate(IFsm<Owner> fsm, float elapse, float realElapse)
    {
        Write("Update");
        DuringUpdate?.Invoke(fsm);
    }

    protected internal override void OnLeave(IFsm<Owner> fsm, bool isShutdown) => Write("Leave(" + isShutdown + ")");

    protected internal override void OnDestroy(IFsm<Owner> fsm)
    {
        // The base call drops the state's event handlers; without it they would outlive the state.
        base.OnDestroy(fsm);
        Write("Destroy");
    }

    public void GoTo<TState>(IFsm<Owner> fsm) where TState : FsmState<Owner> => ChangeState<TState>(fsm);

    /// <summary>
    /// Accepts null so that a test can reach the framework's own check.
    /// </summary>
    public void GoTo(IFsm<Owner>? fsm, Type stateType) => ChangeState(fsm!, stateType);

    public void Subscribe(int eventId, FsmEventHandler<Owner>? handler) => SubscribeEvent(eventId, handler!);

    public void Unsubscribe(int eventId, FsmEventHandler<Owner>? handler) => UnsubscribeEvent(eventId, handler!);
}

public sealed class Idle : JournalState;

public sealed class Walking : JournalState;

public sealed class Unused : JournalState;
