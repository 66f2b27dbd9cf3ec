using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Routines;
using Platform.Scene;
using Platform.Tweening;

namespace Proj_Pelloway;

/// <summary>The truck's moves along +z: in from behind the view at a level's start, off ahead after success.</summary>
public static class TruckMotion
{
    public const string DoorsOpenClip = "Car_Animation_open";
    public const string DoorsCloseClip = "Car_Animation_close";

    public const float DriveInStartZ = -10f;
    public const float DriveOffEndZ = 50f;

    /// <summary>Seats the truck model under the truck node and drives the node from z −10 to 0.</summary>
    public static Tween DriveIn(SceneTransform carNode, SceneObject truck, float seconds)
    {
        truck.Transform.SetParent(carNode, keepWorldPlacement: false);
        truck.Transform.LocalPosition = Vector3.Zero;
        truck.Transform.LocalRotation = Quaternion.Identity;
        truck.Transform.LocalScale = Vector3.One;
        carNode.LocalPosition = new Vector3(0f, 0f, DriveInStartZ);
        carNode.KillTweens();
        return carNode.TweenLocalMoveZ(0f, seconds);
    }

    /// <summary>Doors close; after the door time the placed pieces go and the truck drives off to z 50.</summary>
    public static IEnumerator CarOut(SceneTransform carNode, float doorSeconds, float driveSeconds, Action destroyPlacedItems)
    {
        AudioHelp.PlayAudioCarOut();
        PlayDoors(carNode, DoorsCloseClip);
        yield return new WaitForGameSeconds(doorSeconds);
        destroyPlacedItems();
        carNode.KillTweens();
        carNode.TweenLocalMoveZ(DriveOffEndZ, driveSeconds);
    }

    /// <summary>Plays a door clip on the first animator in the truck's subtree; false when it has none.</summary>
    public static bool PlayDoors(SceneTransform carNode, string clip)
    {
        var animator = carNode.Owner.GetComponentInChildren<ClipAnimator>(includeInactive: true);
        return animator != null && animator.Play(clip);
    }
}
