using GameFramework;
using Platform.Scene;

namespace Proj_Pelloway.Procedure;

/// <summary>Play: the "Main" scene opens on the saved level. The home screen will choose the customer first.</summary>
public sealed class ProcedureStarGame : ProcedureBase
{
    protected internal override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        MineGameMain.EnterGame = true;
        var scenes = World.Current.Scenes;
        scenes.Register(MainScene.Name, MainScene.BuildWithLevel);
        scenes.Load(MainScene.Name);
    }
}
