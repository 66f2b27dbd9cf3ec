using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Routines;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>
/// The hold's stage for a level whose pieces are made: the truck of the fitment in the level's colour drives in,
/// the guide planes take the hold's size, and once the truck stands the doors open, the fixed pieces show and
/// touches reach the tray.
/// </summary>
public static class LevelStage
{
    public const float DriveInSeconds = 2f;

    /// <summary>The truck model of the last level, destroyed last to first.</summary>
    public static void DestroyTruckModel(GridEntity grid)
    {
        var children = grid.CarNode?.Children;
        for (var i = (children?.Count ?? 0) - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(children![i].Owner);
        }
        grid.carObject = null;
    }

    public static IEnumerator Present(GridEntity grid, MoveControl? move, FitmentConfig row, string carSkin)
    {
        DestroyTruckModel(grid);
        HoldCameraView.ApplyHoldHeight(row.Height, grid.Main, grid.Model);
        grid.TopEff?.SetActive(false);
        ResizeBoundsVisuals(grid);
        SetPlacedVisible(grid, false);
        if (grid.CarNode != null)
        {
            var truck = TruckModels.Create(row.car_model, row.Width, row.Length, row.Height);
            truck.GetComponent<CarSkinChange>()!.SetCarRender(TruckMaterials.Body(carSkin), TruckMaterials.Trim(carSkin));
            grid.carObject = truck;
            TruckMotion.DriveIn(grid.CarNode, truck, DriveInSeconds);
        }
        yield return new WaitForGameSeconds(DriveInSeconds);

        SetPlacedVisible(grid, true);
        if (grid.CarNode != null)
        {
            TruckMotion.PlayDoors(grid.CarNode, TruckMotion.DoorsOpenClip);
        }
        move?.ListenToTouches();
    }

    /// <summary>The floor and left-wall guides and the warning top, sized to the hold.</summary>
    public static void ResizeBoundsVisuals(GridEntity grid)
    {
        if (grid.debug_bottom != null)
        {
            grid.debug_bottom.Transform.LocalScale = new Vector3(grid.Width, 1f, grid.Length);
        }
        if (grid.debug_left != null)
        {
            grid.debug_left.Transform.LocalScale = new Vector3(grid.Height, 1f, grid.Length);
            grid.debug_left.Transform.LocalPosition = new Vector3(0f, grid.Height, 0f);
        }
        if (grid.TopEff != null)
        {
            grid.TopEff.Transform.LocalScale = new Vector3(grid.Width, 1f, grid.Length);
            grid.TopEff.Transform.LocalPosition = new Vector3(0f, grid.Height + 0.001f, 0f);
        }
    }

    /// <summary>Fixed pieces stay hidden while the truck drives in.</summary>
    private static void SetPlacedVisible(GridEntity grid, bool visible)
    {
        foreach (var piece in grid.placedItems.Values)
        {
            if (SceneObject.IsAlive(piece.SceneObject))
            {
                piece.SceneObject.SetActive(visible);
            }
        }
    }
}
