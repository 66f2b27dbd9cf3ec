using System.Collections;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>Starts the saved level once the "Main" scene stands: its content loads, the truck drives in.</summary>
public sealed class LevelStart : Component
{
    /// <summary>The level's load routine, for whoever waits on the drive-in.</summary>
    public Platform.Routines.Routine? Stage { get; private set; }

    protected override void OnStart()
    {
        if (GridEntity.Instance is not { } grid)
        {
            GameFramework.CLog.Error("场景缺少货箱，无法开始关卡");
            return;
        }
        var level = LevelControl.I;
        var templates = ItemTemplates.Load();
        LevelContent.RegisterShipped(templates);
        level.InitGameEntities(grid, MoveControl.Instance);
        Stage = StartRoutine(Load(level, templates));
    }

    private static IEnumerator Load(LevelControl level, ItemTemplates templates)
    {
        yield return level.StartGameAsync(templates);
    }
}
