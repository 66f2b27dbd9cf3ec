using GameFramework;
using Platform.Logging;

namespace Proj_Pelloway.Procedure;

/// <summary>The first procedure. Nothing is preloaded yet, so it goes straight on to play.</summary>
public sealed class ProcedurePreLoad : ProcedureBase
{
    protected internal override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        EngineLog.Info("预加载完成");
        ChangeState<ProcedureStarGame>(fsm);
    }
}
