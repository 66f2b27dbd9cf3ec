using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>Starts the saved level once the "Main" scene stands: the hold and tray take part, the truck drives in.</summary>
public sealed class LevelStart : Component
{
    /// <summary>The level's stage routine, for whoever waits on the drive-in.</summary>
    public Platform.Routines.Routine? Stage { get; private set; }

    protected override void OnStart()
    {
        if (GridEntity.Instance is not { } grid)
        {
            GameFramework.CLog.Error("场景缺少货箱，无法开始关卡");
            return;
        }
        var level = LevelControl.I;
        var move = MoveControl.Instance;
        var templates = ItemTemplates.Load();
        if (move != null)
        {
            move.templates = templates;
        }
        level.InitGameEntities(grid, move);
        level.StartGame(templates);
        if (level.CurLevelConfig != null)
        {
            Stage = StartRoutine(LevelStage.Present(grid, move));
        }
    }
}
