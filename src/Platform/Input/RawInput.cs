using System.Numerics;

namespace Platform.Input;

/// <summary>What an input backend read in one frame: the pointer, its buttons, held keys and typed text.</summary>
public sealed class RawInput
{
    public const int ButtonCount = 3;

    public Vector2 MousePosition { get; set; }

    public bool[] Buttons { get; } = new bool[ButtonCount];

    public HashSet<Key> Keys { get; } = new();

    public float Scroll { get; set; }

    public string Text { get; set; } = string.Empty;

    public void CopyFrom(RawInput other)
    {
        MousePosition = other.MousePosition;
        Array.Copy(other.Buttons, Buttons, ButtonCount);
        Keys.Clear();
        Keys.UnionWith(other.Keys);
        Scroll = other.Scroll;
        Text = other.Text;
    }
}
