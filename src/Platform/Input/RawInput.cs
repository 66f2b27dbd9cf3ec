using System.Numerics;

namespace Platform.Input;

/// <summary>
/// What an input backend read in one frame: the pointer, its buttons, held keys, the presses and releases in the
/// order they happened (so a click inside one frame is not lost), the wheel and typed text.
/// </summary>
public sealed class RawInput
{
    public const int ButtonCount = 3;

    public Vector2 MousePosition { get; set; }

    public bool[] Buttons { get; } = new bool[ButtonCount];

    public HashSet<Key> Keys { get; } = new();

    /// <summary>Button and key presses and releases since the last frame, oldest first.</summary>
    public List<InputEdge> Edges { get; } = new();

    public float Scroll { get; set; }

    public string Text { get; set; } = string.Empty;

    public void CopyFrom(RawInput other)
    {
        MousePosition = other.MousePosition;
        Array.Copy(other.Buttons, Buttons, ButtonCount);
        Keys.Clear();
        Keys.UnionWith(other.Keys);
        Edges.Clear();
        Edges.AddRange(other.Edges);
        Scroll = other.Scroll;
        Text = other.Text;
    }
}
