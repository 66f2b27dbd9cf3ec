namespace Platform.UI.Events;

/// <summary>The direction of a move (navigation) event.</summary>
public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}
