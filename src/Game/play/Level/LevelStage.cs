using System.Collections;
using GameFramework;
using Platform.Routines;

namespace Proj_Pelloway;

/// <summary>
/// The hold's stage once a level is set up: the truck drives in, then its doors open, the fixed pieces show and
/// touches reach the tray.
/// </summary>
public static class LevelStage
{
    public const float DriveInSeconds = 2f;

    /// <summary>Logged once the truck stands in place with its doors opening and the tray takes touches.</summary>
    public const string TrayReadyLine = "货车到位，托盘可操作";

    public static IEnumerator Present(GridEntity grid, MoveControl? move)
    {
        yield return new WaitForGameSeconds(DriveInSeconds);
        Show(grid, move);
    }

    /// <summary>The truck stands: the fixed pieces show, the doors open and touches reach the tray.</summary>
    public static void Show(GridEntity grid, MoveControl? move)
    {
        grid.SetConfigInGridCarVisible();
        if (grid.CarNode != null)
        {
            TruckMotion.PlayDoors(grid.CarNode, TruckMotion.DoorsOpenClip);
        }
        if (move != null)
        {
            move.ListenToTouches();
        }
        CLog.Log(TrayReadyLine);
    }
}
