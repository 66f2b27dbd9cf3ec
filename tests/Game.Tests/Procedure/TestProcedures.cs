namespace GameFramework.Tests.Procedure;

public sealed class ProcedureFirst : ProcedureBase
{
    public int ShutdownLeaves { get; private set; }

    public void Next(IFsm<IProcedureManager> fsm) => ChangeState<ProcedureSecond>(fsm);

    protected internal override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        ShutdownLeaves += isShutdown ? 1 : 0;
    }
}

public sealed class ProcedureSecond : ProcedureBase
{
    public int ShutdownLeaves { get; private set; }

    protected internal override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        ShutdownLeaves += isShutdown ? 1 : 0;
    }
}
