/*
 * Wraps one state machine whose states are the game's procedures. Register builds that machine
 * through the FSM manager, StartProcedure then starts it at a chosen procedure, and the queries
 * forward to it through Machine. That accessor throws before Register and again after Shutdown, so
 * even the Has and Get lookups need a registered machine.
 */
namespace GameFramework;

/// <summary>Owns the procedure machine; the state-machine module updates it each frame.</summary>
public sealed class ProcedureManager : GameFrameModule, IProcedureManager
{
    private IFsmManager? _fsmManager;
    private IFsm<IProcedureManager>? _procedureFsm;

    public override int Priority => ModulePriority.ProcedurePriority;

    public ProcedureBase? CurrentProcedure => (ProcedureBase?)Machine.CurrentState;

    public float CurrentProcedureTime => Machine.CurrentStateTime;

    public override void Init() => CompleteInit();

    public override void Start() { }

    public override void Update(float elapse, float realElapse) { }

    /// <summary>Destroys the procedure machine unless the state-machine module already did, so the current procedure leaves once.</summary>
    public override void Shutdown()
    {
        // Null until Register succeeds and again after a shutdown, so an unregistered manager or a
        // repeated call skips straight to clearing the flag.
        if (_fsmManager is not null)
        {
            if (_procedureFsm is not null)
            {
                _fsmManager.DestroyFsm(_procedureFsm);
                _procedureFsm = null;
            }
            _fsmManager = null;
        }
        IsInitialized = false;
    }

    /// <summary>Builds the procedure machine; every procedure's <c>OnInit</c> runs now.</summary>
    public void Register(params ProcedureBase[] procedures)
    {
        // A missing FSM module throws before either field is assigned, so a failed call leaves the
        // manager as it was.
        _fsmManager = GameFrameEntry.GetModule<FsmManager>() ?? throw new GameFrameworkException("FSM manager is invalid.");
        _procedureFsm = _fsmManager.CreateFsm<IProcedureManager>(this, procedures);
    }

    public void StartProcedure<T>() where T : ProcedureBase => Machine.Start<T>();

    public void StartProcedure(Type procedureType) => Machine.Start(procedureType);

    public bool HasProcedure<T>() where T : ProcedureBase => Machine.HasState<T>();

    public bool HasProcedure(Type procedureType) => Machine.HasState(procedureType);

    public T? GetProcedure<T>() where T : ProcedureBase => Machine.GetState<T>();

    public ProcedureBase? GetProcedure(Type procedureType) => (ProcedureBase?)Machine.GetState(procedureType);

    private IFsm<IProcedureManager> Machine =>
        _procedureFsm ?? throw new GameFrameworkException("You must initialize procedure first.");
}
