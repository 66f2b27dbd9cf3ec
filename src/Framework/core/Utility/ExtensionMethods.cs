/*
 * Resets scene nodes and hides objects through their scale; IsVisible reads back the scale that
 * SetVisible writes, not the active flag.
 */
using System.Numerics;
using Platform.Scene;

namespace GameFramework;

public static class ExtensionMethods
{
    private const float ZeroTolerance = 1e-10f;

    public static void ResetTransformation(this SceneTransform node)
    {
        node.Position = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;
        node.LocalScale = Vector3.One;
    }

    /// <summary>Shows or hides by scale, so the object stays active and keeps running.</summary>
    public static void SetVisible(this SceneObject obj, bool visible)
    {
        if (!obj.ActiveSelf)
        {
            obj.SetActive(true);
        }
        obj.Transform.LocalScale = visible ? Vector3.One : Vector3.Zero;
    }

    /// <summary>
    /// Compares the squared length, so a uniform scale of 1e-5 gives 3e-10 and still counts as
    /// visible.
    /// </summary>
    public static bool IsVisible(this SceneObject obj) => obj.Transform.LocalScale.LengthSquared() >= ZeroTolerance;
}
