using GameFramework;

namespace Proj_Pelloway.Procedure;

/// <summary>Leaving the game: the preferences are saved, then the start component releases everything on "ExitGame".</summary>
public sealed class ProcedureExitGame : ProcedureBase
{
    protected internal override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        UserDataPrefs.OnSave();
        MsgDispatcher.SendMessage(MineGameMain.ExitGameEvent);
    }
}
