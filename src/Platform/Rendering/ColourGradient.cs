namespace Platform.Rendering;

/// <summary>A key of a <see cref="ColourGradient"/>: a colour at a time from 0 to 1.</summary>
public readonly record struct GradientKey(float Time, Rgba Colour);

/// <summary>Colours by a time from 0 to 1, blended linearly between keys and held beyond the first and last.</summary>
public sealed class ColourGradient
{
    private readonly GradientKey[] _keys;

    /// <summary>Without keys, plain opaque white.</summary>
    public ColourGradient(params GradientKey[] keys) =>
        _keys = keys.Length == 0 ? [new GradientKey(0f, Rgba.White), new GradientKey(1f, Rgba.White)] : keys.OrderBy(k => k.Time).ToArray();

    public IReadOnlyList<GradientKey> Keys => _keys;

    public Rgba Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Colour;
        }
        for (var i = 1; i < _keys.Length; i++)
        {
            var (from, to) = (_keys[i - 1], _keys[i]);
            if (time <= to.Time)
            {
                var span = to.Time - from.Time;
                return span <= 0f ? to.Colour : Rgba.Lerp(from.Colour, to.Colour, (time - from.Time) / span);
            }
        }
        return _keys[^1].Colour;
    }
}
