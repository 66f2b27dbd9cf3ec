namespace Platform.Animation;

/// <summary>A key of a <see cref="ValueCurve"/>: a value at a time, with the slopes arriving and leaving.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A float by time through keys joined by cubic Hermite segments; before the first key and after the last the
/// curve holds their values.
/// </summary>
public sealed class ValueCurve
{
    private readonly List<CurveKey> _keys;

    public ValueCurve(params CurveKey[] keys) => _keys = keys.OrderBy(k => k.Time).ToList();

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>A straight line between two points, its slope as both tangents.</summary>
    public static ValueCurve Line(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = endTime != startTime ? (endValue - startValue) / (endTime - startTime) : 0f;
        return new ValueCurve(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
        {
            return 0f;
        }
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        for (var i = 1; i < _keys.Count; i++)
        {
            if (time <= _keys[i].Time)
            {
                return Segment(_keys[i - 1], _keys[i], time);
            }
        }
        return _keys[^1].Value;
    }

    /// <summary>Moves the last key to another time, its value and tangents kept (a curve stretched to a new width).</summary>
    public void MoveLastKey(float time)
    {
        if (_keys.Count > 0)
        {
            _keys[^1] = _keys[^1] with { Time = time };
        }
    }

    private static float Segment(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        if (span <= 0f)
        {
            return to.Value;
        }
        var s = (time - from.Time) / span;
        var (s2, s3) = (s * s, s * s * s);
        return (2f * s3 - 3f * s2 + 1f) * from.Value
               + (s3 - 2f * s2 + s) * span * from.OutTangent
               + (-2f * s3 + 3f * s2) * to.Value
               + (s3 - s2) * span * to.InTangent;
    }
}
