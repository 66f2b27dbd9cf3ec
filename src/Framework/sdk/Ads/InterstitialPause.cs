using Platform.Scene;
using Platform.Timing;
using Platform.UI.Events;

namespace GameFramework;

/// <summary>
/// The game frozen around interstitials. Overlapping freezes count as one: the first notes the time scale and
/// switches the current event system off, the last puts back what the first found, so a game that was paused
/// before stays paused and a system that was already off stays off.
/// </summary>
internal sealed class InterstitialPause
{
    private int _depth;
    private float _scaleFound = 1f;

    /// <summary>The event system's object this freeze switched off; null when it found none.</summary>
    public SceneObject? SwitchedOff { get; private set; }

    public void Begin()
    {
        if (_depth++ == 0)
        {
            _scaleFound = EngineTime.TimeScale;
            SwitchedOff = PointerEventSystem.Current?.SceneObject;
            SwitchedOff?.SetActive(false);
        }
        EngineTime.TimeScale = 0f;
    }

    /// <summary>The last one out restores the scale, unless someone set another meanwhile, and the system it switched off.</summary>
    public void End()
    {
        if (_depth == 0 || --_depth > 0)
        {
            return;
        }
        if (EngineTime.TimeScale == 0f)
        {
            EngineTime.TimeScale = _scaleFound;
        }
        if (SceneObject.IsAlive(SwitchedOff))
        {
            SwitchedOff!.SetActive(true);
        }
        SwitchedOff = null;
    }
}
