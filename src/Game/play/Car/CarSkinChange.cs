using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;

namespace Proj_Pelloway;

/// <summary>The truck model's own part: its two skin materials and the body that grows with the storage-up prop.</summary>
public sealed class CarSkinChange : Component
{
    /// <summary>Scale added to the body's height by one storage-up; the body is built so that this is one row.</summary>
    public const float ScaleStep = 0.265f;

    private const float GrowSeconds = 0.5f;

    public MeshRenderer[] carSkinRender1 { get; set; } = [];

    public MeshRenderer[] carSkinRender2 { get; set; } = [];

    /// <summary>The node scaled upward when the hold grows, pivoted at the floor.</summary>
    public SceneTransform? ScaleRoot { get; set; }

    public void SetCarRender(Material? first, Material? second)
    {
        foreach (var renderer in carSkinRender1)
        {
            renderer.SharedMaterial = first;
        }
        foreach (var renderer in carSkinRender2)
        {
            renderer.SharedMaterial = second;
        }
    }

    /// <summary>Grows the body by a row while input waits, and widens the view for the taller hold.</summary>
    public void ScaleCar()
    {
        MoveControl.UsingProp = true;
        MsgDispatcher.SendMessage(GlobalEventType.SetMask, true);
        if (ScaleRoot == null)
        {
            ReleaseInput();
            return;
        }
        ScaleRoot.TweenScaleY(ScaleRoot.LocalScale.Y + ScaleStep, GrowSeconds).OnComplete(ReleaseInput);
        if (GridEntity.Instance is { } grid)
        {
            HoldCameraView.WidenAfterStorageUp(grid.Height, grid.Main, grid.Model);
        }
    }

    private static void ReleaseInput()
    {
        MoveControl.UsingProp = false;
        MsgDispatcher.SendMessage(GlobalEventType.SetMask, false);
    }
}
