using System.Numerics;

namespace Platform.Input;

/// <summary>One press or release of a mouse button or key, with where the pointer was at that moment.</summary>
public readonly record struct InputEdge(InputEdgeKind Kind, int Button, Key Key, Vector2 Position)
{
    public static InputEdge ButtonDown(int button, Vector2 position) => new(InputEdgeKind.ButtonDown, button, Key.None, position);

    public static InputEdge ButtonUp(int button, Vector2 position) => new(InputEdgeKind.ButtonUp, button, Key.None, position);

    public static InputEdge KeyDown(Key key, Vector2 position) => new(InputEdgeKind.KeyDown, -1, key, position);

    public static InputEdge KeyUp(Key key, Vector2 position) => new(InputEdgeKind.KeyUp, -1, key, position);

    public bool IsButton => Kind is InputEdgeKind.ButtonDown or InputEdgeKind.ButtonUp;

    public bool IsDown => Kind is InputEdgeKind.ButtonDown or InputEdgeKind.KeyDown;
}
