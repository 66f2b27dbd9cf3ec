using System.Numerics;
using Platform.Scene;

namespace Platform.Animation;

/// <summary>Keyframes of one property of one node, found by its path below the animated object ("" for the object itself).</summary>
public sealed class ClipTrack
{
    private readonly (float Time, Vector3 Value)[] _keys;

    public ClipTrack(string path, ClipProperty property, params (float Time, Vector3 Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one keyframe.", nameof(keys));
        }
        Path = path;
        Property = property;
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    public float EndTime => _keys[^1].Time;

    /// <summary>The value at a time, linear between keys and held before the first and after the last.</summary>
    public Vector3 Sample(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        for (var i = 1; i < _keys.Length; i++)
        {
            if (time <= _keys[i].Time)
            {
                var (t0, v0) = _keys[i - 1];
                var (t1, v1) = _keys[i];
                return Vector3.Lerp(v0, v1, t1 > t0 ? (time - t0) / (t1 - t0) : 1f);
            }
        }
        return _keys[^1].Value;
    }

    internal void Apply(SceneTransform node, float time)
    {
        var value = Sample(time);
        switch (Property)
        {
            case ClipProperty.LocalPosition:
                node.LocalPosition = value;
                break;
            case ClipProperty.LocalEulerAngles:
                node.LocalEulerAngles = value;
                break;
            default:
                node.LocalScale = value;
                break;
        }
    }
}
