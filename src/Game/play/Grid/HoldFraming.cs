using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>The play scene's cameras follow the hold's floor: set up for a bigger hold, they stand back to show it whole.</summary>
public sealed class HoldFraming : Component
{
    private (int Width, int Length) _framedFor = (HoldCameraView.BaseWidth, HoldCameraView.BaseLength);

    protected override void OnLateUpdate()
    {
        if (GetComponent<GridEntity>() is not { } grid || grid.Width == 0 || (grid.Width, grid.Length) == _framedFor)
        {
            return;
        }
        _framedFor = (grid.Width, grid.Length);
        HoldCameraView.Frame(grid.Width, grid.Length, MainScene.ViewTurn, grid.Main, grid.Model);
    }
}
