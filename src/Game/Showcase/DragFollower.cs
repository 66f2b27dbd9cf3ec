/*
 * Turns pointer drag events into movement of the object's own rectangle, and exposes whether a
 * drag is under way.
 */
using System.Numerics;
using GameFramework;
using Platform.Scene;
using Platform.UI;
using Platform.UI.Events;

namespace Proj_Pelloway.Showcase;

/// <summary>Moves its rectangle with the pointer while it is dragged, in canvas units.</summary>
public sealed class DragFollower : Component, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public bool IsDragging { get; private set; }

    public void DragStarted(PointerEventData data) => IsDragging = true;

    public void Dragged(PointerEventData data)
    {
        var rect = SceneObject.GetOrAddComponent<UiRect>();
        var scale = rect.Transform.LossyScale;
        // Dividing by the accumulated scale keeps the rectangle under the pointer: a delta of 10
        // at scale 0.5 moves it 20 units.
        rect.AnchoredPosition += new Vector2(data.Delta.X / scale.X, data.Delta.Y / scale.Y);
    }

    public void DragEnded(PointerEventData data) => IsDragging = false;
}
