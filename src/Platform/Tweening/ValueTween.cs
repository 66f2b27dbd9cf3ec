namespace Platform.Tweening;

/// <summary>Tweens one value read and written through a getter and a setter.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T> _endFromStart;
    private readonly Func<T, T, float, T> _lerp;
    private T _start;
    private T _end;

    /// <param name="endFromStart">The end value, given the start value read at the first update.</param>
    public ValueTween(object? target, Func<T> get, Action<T> set, Func<T, T> endFromStart, float duration, Func<T, T, float, T> lerp)
        : base(duration, target)
    {
        _get = get;
        _set = set;
        _endFromStart = endFromStart;
        _lerp = lerp;
    }

    protected override void Begin()
    {
        _start = _get();
        _end = _endFromStart(_start);
    }

    protected override void Apply(float eased) => _set(_lerp(_start, _end, eased));
}
