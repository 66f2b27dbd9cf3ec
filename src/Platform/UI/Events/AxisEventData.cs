using System.Numerics;

namespace Platform.UI.Events;

/// <summary>A move (navigation) event from the arrow keys.</summary>
public sealed class AxisEventData : UiEventData
{
    public AxisEventData(PointerEventSystem system, MoveDirection direction) : base(system) => Direction = direction;

    public MoveDirection Direction { get; }

    /// <summary>The direction as a unit vector, y up.</summary>
    public Vector2 Vector => Direction switch
    {
        MoveDirection.Left => -Vector2.UnitX,
        MoveDirection.Right => Vector2.UnitX,
        MoveDirection.Up => Vector2.UnitY,
        MoveDirection.Down => -Vector2.UnitY,
        _ => Vector2.Zero,
    };
}
