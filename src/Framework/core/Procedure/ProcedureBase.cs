namespace GameFramework;

/// <summary>A step of the game's top-level flow; entering and leaving one is logged.</summary>
public abstract class ProcedureBase : FsmState<IProcedureManager>
{
    protected internal override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        CLog.LogProcedure("Enter '" + GetType().FullName + "' procedure.");
    }

    protected internal override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        CLog.LogProcedure("Leave '" + GetType().FullName + "' procedure.");
    }
}
