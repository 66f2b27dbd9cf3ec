using Platform.Scene;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Events;

namespace GameFramework;

/// <summary>
/// Fires <see cref="onLongPress"/> once when a press on its object is held longer than <see cref="durationThreshold"/>
/// seconds of scaled game time. Lifting the pointer or leaving the object ends the press.
/// </summary>
public class LongPressEventTrigger : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerExitReceiver,
    IPointerClickReceiver
{
    public float durationThreshold { get; set; } = 0.7f;

    /// <summary>Movement at the release that cancels the press; any release now ends it, so this is kept for templates.</summary>
    public float moveDisCancel { get; set; } = 10f;

    public UiEvent onLongPress { get; private set; } = new();

    public bool isPointerDown { get; private set; }

    public bool longPressTriggered { get; private set; }

    public double timePressStarted { get; private set; }

    void IPointerDownReceiver.PointerPressed(PointerEventData data)
    {
        timePressStarted = EngineTime.Time;
        isPointerDown = true;
        longPressTriggered = false;
    }

    // Every release ends the press: a release without a click (after a drag) would otherwise leave it held.
    void IPointerUpReceiver.PointerReleased(PointerEventData data) => isPointerDown = false;

    void IPointerExitReceiver.PointerExited(PointerEventData data) => isPointerDown = false;

    void IPointerClickReceiver.PointerClicked(PointerEventData data)
    {
        if (!longPressTriggered)
        {
            isPointerDown = false;
            Tapped();
        }
    }

    /// <summary>A click that was not a long press.</summary>
    protected virtual void Tapped() { }

    protected override void OnUpdate()
    {
        if (isPointerDown && !longPressTriggered && (float)(EngineTime.Time - timePressStarted) > durationThreshold)
        {
            longPressTriggered = true;
            onLongPress.Invoke();
        }
    }

    /// <summary>A copy starts with no listeners and no press: both belong to the original.</summary>
    protected override void OnCopied(Component original)
    {
        onLongPress = new UiEvent();
        isPointerDown = false;
    }
}
