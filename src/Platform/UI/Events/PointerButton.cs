namespace Platform.UI.Events;

/// <summary>The mouse button behind a pointer event; only the left one (the phone's finger) drives the pointer.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
