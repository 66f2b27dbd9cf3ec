/*
 * Tells whether an InputEdge is a press or release, of button or key.
 */
namespace Platform.Input;

public enum InputEdgeKind
{
    ButtonDown,
    ButtonUp,
    KeyDown,
    KeyUp,
}
