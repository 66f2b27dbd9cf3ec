using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tweening;

/// <summary>Makes tweens in the current world. Each starts at the world's next tween update.</summary>
public static class Tweens
{
    private static readonly Func<float, float, float, float> s_lerpFloat = float.Lerp;
    private static readonly Func<Vector3, Vector3, float, Vector3> s_lerpVector = Vector3.Lerp;
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> s_lerpRotation = Quaternion.Slerp;
    private static readonly Func<Rgba, Rgba, float, Rgba> s_lerpColour = Rgba.Lerp;

    /// <summary>A plain value from its current value to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration, object? target = null) =>
        Start(new ValueTween<float>(target, get, set, _ => end, duration, s_lerpFloat));

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, object? target = null) =>
        Start(new ValueTween<Vector3>(target, get, set, _ => end, duration, s_lerpVector));

    /// <summary>A plain value by <paramref name="change"/> from where it is at the start.</summary>
    public static ValueTween<Vector3> By(Func<Vector3> get, Action<Vector3> set, Vector3 change, float duration, object? target = null) =>
        Start(new ValueTween<Vector3>(target, get, set, start => start + change, duration, s_lerpVector));

    public static ValueTween<Rgba> To(Func<Rgba> get, Action<Rgba> set, Rgba end, float duration, object? target = null) =>
        Start(new ValueTween<Rgba>(target, get, set, _ => end, duration, s_lerpColour));

    public static ValueTween<Quaternion> To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration, object? target = null) =>
        Start(new ValueTween<Quaternion>(target, get, set, _ => end, duration, s_lerpRotation));

    public static TweenSequence Sequence() => Start(new TweenSequence());

    /// <summary>
    /// Kills the running tweens whose target is <paramref name="target"/> and returns how many; a member of a sequence
    /// goes only with its sequence, which has no target unless given one.
    /// </summary>
    public static int Kill(object target, bool complete = false) => World.Current.Tweens.Kill(target, complete);

    public static bool IsTweening(object target) => World.Current.Tweens.IsTweening(target);

    private static T Start<T>(T tween) where T : Tween => World.Current.Tweens.Add(tween);
}
