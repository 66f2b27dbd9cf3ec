namespace GameFramework;

/// <summary>
/// The hidden test-mode gesture: five taps in the top or bottom 100-pixel band within about a second of the first;
/// a tap between the bands starts the count again. Time is the unscaled clock throughout, so a paused game
/// (time scale 0) still clears a stale count.
/// </summary>
internal sealed class TestModeGesture(float screenHeight)
{
    public const int TapsNeeded = 5;
    private const float BandHeight = 100f;
    private const double Window = 1.0;

    private readonly float _minTouchPoint = BandHeight;
    private readonly float _maxTouchPoint = screenHeight - BandHeight;
    private float _touchPointY;
    private double _clearTimer;

    public int EffectiveClick { get; private set; }

    /// <summary>One frame: the height of a touch that began in it (pixels from the bottom), if any; true when the
    /// gesture is complete.</summary>
    public bool Check(float? touchDownY, double unscaledTime)
    {
        if (touchDownY is { } y)
        {
            _touchPointY = y;
        }
        if (unscaledTime >= _clearTimer)
        {
            _clearTimer = unscaledTime + Window;
            EffectiveClick = 0;
        }
        if (_touchPointY <= 0f)
        {
            return false;
        }
        if (_touchPointY > _minTouchPoint && _touchPointY < _maxTouchPoint)
        {
            EffectiveClick = 0;
            _touchPointY = 0f;
            return false;
        }
        if (EffectiveClick++ == 0)
        {
            _clearTimer = unscaledTime + Window;
        }
        _touchPointY = 0f;
        if (EffectiveClick < TapsNeeded)
        {
            return false;
        }
        EffectiveClick = 0;
        return true;
    }
}
