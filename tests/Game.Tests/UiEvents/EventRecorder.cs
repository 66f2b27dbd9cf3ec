using System.Numerics;
using Platform.Scene;
using Platform.UI.Events;

namespace GameFramework.Tests.UiEvents;

/// <summary>A component that takes every pointer and selection event and writes "Object:Event" into a shared list.</summary>
public sealed class EventRecorder : Component,
    IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver,
    IPotentialDragReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver, IDropReceiver, IScrollReceiver,
    ISelectReceiver, IDeselectReceiver, IUpdateSelectedReceiver, ISubmitReceiver, IMoveReceiver
{
    public List<string> Calls { get; set; } = new();

    /// <summary>Drag moves and selected-updates come every frame; tests that do not care leave them out.</summary>
    public bool RecordEveryFrame { get; set; }

    public PointerEventData? LastPointer { get; private set; }

    /// <summary>The pointer's movement as the last drag event saw it (the data object lives on and changes).</summary>
    public Vector2 LastDragDelta { get; private set; }

    private void Record(string call) => Calls.Add($"{Name}:{call}");

    private void Record(string call, PointerEventData data)
    {
        LastPointer = data;
        Record(call);
    }

    public void PointerEntered(PointerEventData data) => Record("Enter", data);
    public void PointerExited(PointerEventData data) => Record("Exit", data);
    public void PointerPressed(PointerEventData data) => Record("Down", data);
    public void PointerReleased(PointerEventData data) => Record("Up", data);
    public void PointerClicked(PointerEventData data) => Record("Click", data);
    public void DragMayStart(PointerEventData data) => Record("MayDrag", data);
    public void DragStarted(PointerEventData data) => Record("BeginDrag", data);
    public void Dragged(PointerEventData data)
    {
        LastDragDelta = data.Delta;
        if (RecordEveryFrame)
        {
            Record("Drag", data);
        }
    }
    public void DragEnded(PointerEventData data) => Record("EndDrag", data);
    public void Dropped(PointerEventData data) => Record("Drop", data);
    public void Scrolled(PointerEventData data) => Record("Scroll", data);
    public void Selected(UiEventData data) => Record("Select");
    public void Deselected(UiEventData data) => Record("Deselect");
    public void SelectedUpdate(UiEventData data)
    {
        if (RecordEveryFrame)
        {
            Record("UpdateSelected");
        }
    }
    public void Submitted(UiEventData data) => Record("Submit");
    public void Moved(AxisEventData data) => Record("Move" + data.Direction);
}
