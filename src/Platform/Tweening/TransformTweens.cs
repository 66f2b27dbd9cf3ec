using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>Tweens of a transform's placement and a camera's view; each has the transform or camera as its target.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenLocalMove(this SceneTransform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration, t);

    public static ValueTween<float> TweenLocalMoveX(this SceneTransform t, float end, float duration) =>
        OneAxis(t, () => t.LocalPosition, v => t.LocalPosition = v, 0, end, duration);

    public static ValueTween<float> TweenLocalMoveY(this SceneTransform t, float end, float duration) =>
        OneAxis(t, () => t.LocalPosition, v => t.LocalPosition = v, 1, end, duration);

    public static ValueTween<float> TweenLocalMoveZ(this SceneTransform t, float end, float duration) =>
        OneAxis(t, () => t.LocalPosition, v => t.LocalPosition = v, 2, end, duration);

    public static ValueTween<Vector3> TweenMove(this SceneTransform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration, t);

    public static ValueTween<float> TweenMoveX(this SceneTransform t, float end, float duration) =>
        OneAxis(t, () => t.Position, v => t.Position = v, 0, end, duration);

    public static ValueTween<float> TweenMoveY(this SceneTransform t, float end, float duration) =>
        OneAxis(t, () => t.Position, v => t.Position = v, 1, end, duration);

    public static ValueTween<float> TweenMoveZ(this SceneTransform t, float end, float duration) =>
        OneAxis(t, () => t.Position, v => t.Position = v, 2, end, duration);

    public static ValueTween<Vector3> TweenScale(this SceneTransform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration, t);

    public static ValueTween<Vector3> TweenScale(this SceneTransform t, float uniform, float duration) =>
        t.TweenScale(new Vector3(uniform), duration);

    public static ValueTween<float> TweenScaleX(this SceneTransform t, float end, float duration) =>
        OneAxis(t, () => t.LocalScale, v => t.LocalScale = v, 0, end, duration);

    public static ValueTween<float> TweenScaleY(this SceneTransform t, float end, float duration) =>
        OneAxis(t, () => t.LocalScale, v => t.LocalScale = v, 1, end, duration);

    public static ValueTween<float> TweenScaleZ(this SceneTransform t, float end, float duration) =>
        OneAxis(t, () => t.LocalScale, v => t.LocalScale = v, 2, end, duration);

    /// <summary>
    /// Turns to local Euler angles in degrees: <see cref="RotateMode.Fast"/> by the shortest way,
    /// <see cref="RotateMode.Beyond360"/> angle by angle, so (0, 270, 0) from zero turns three quarters.
    /// </summary>
    public static Tween TweenLocalRotate(this SceneTransform t, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Tweens.To(() => t.LocalRotation, q => t.LocalRotation = q, EulerAngles.ToQuaternion(endAngles), duration, t)
            : Tweens.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, endAngles, duration, t);

    /// <summary>Turns by local Euler angles in degrees from where it stands, whole turns included.</summary>
    public static ValueTween<Vector3> TweenLocalRotateBy(this SceneTransform t, Vector3 changeAngles, float duration) =>
        Tweens.By(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, changeAngles, duration, t);

    public static ValueTween<float> TweenFieldOfView(this ViewCamera camera, float end, float duration) =>
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, end, duration, camera);

    /// <summary>Kills the running tweens of this transform.</summary>
    public static int KillTweens(this SceneTransform t, bool complete = false) => Tweens.Kill(t, complete);

    /// <summary>Tweens one component (0 x, 1 y, 2 z) of a vector property, leaving the others as they are each frame.</summary>
    private static ValueTween<float> OneAxis(SceneTransform t, Func<Vector3> get, Action<Vector3> set, int axis, float end, float duration) =>
        Tweens.To(() => get()[axis], v =>
        {
            var value = get();
            value[axis] = v;
            set(value);
        }, end, duration, t);
}
