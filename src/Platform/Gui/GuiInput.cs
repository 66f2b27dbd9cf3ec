using System.Numerics;
using ImGuiNET;
using Platform.Hosting;
using Platform.Input;
using Platform.Timing;

namespace Platform.Gui;

/// <summary>
/// Hands the frame's input to the toolkit: each press and release where it happened, in order, then the pointer,
/// the wheel and the typed text. The toolkit's y counts from the top of the window, ours from the bottom.
/// </summary>
internal static class GuiInput
{
    private const float MinimumFrameTime = 1f / 1000f;

    public static void Feed(ImGuiIOPtr io)
    {
        io.DisplaySize = new Vector2(ScreenInfo.Width, ScreenInfo.Height);
        io.DeltaTime = Math.Max(EngineTime.UnscaledDeltaTime, MinimumFrameTime);
        var edges = EngineInput.Edges;
        for (var i = 0; i < edges.Count; i++)
        {
            Feed(io, edges[i]);
        }
        var pointer = ToGui(EngineInput.MousePosition);
        io.AddMousePosEvent(pointer.X, pointer.Y);
        if (EngineInput.ScrollDelta != 0f)
        {
            io.AddMouseWheelEvent(0f, EngineInput.ScrollDelta);
        }
        if (EngineInput.InputText.Length > 0)
        {
            io.AddInputCharactersUTF8(EngineInput.InputText);
        }
    }

    /// <summary>A point of our input (pixels from the bottom left) in the toolkit's (from the top left).</summary>
    public static Vector2 ToGui(Vector2 position) => new(position.X, ScreenInfo.Height - position.Y);

    private static void Feed(ImGuiIOPtr io, InputEdge edge)
    {
        if (edge.IsButton)
        {
            var at = ToGui(edge.Position);
            io.AddMousePosEvent(at.X, at.Y);
            io.AddMouseButtonEvent(edge.Button, edge.IsDown);
            return;
        }
        if (GuiKeys.ModifierOf(edge.Key) is var modifier and not ImGuiKey.None)
        {
            io.AddKeyEvent(modifier, edge.IsDown || EngineInput.GetKey(PartnerOf(edge.Key)));
        }
        if (GuiKeys.Of(edge.Key) is var key and not ImGuiKey.None)
        {
            io.AddKeyEvent(key, edge.IsDown);
        }
    }

    /// <summary>The same modifier on the keyboard's other side, which keeps it held when one of the two comes up.</summary>
    private static Key PartnerOf(Key key) => key switch
    {
        Key.LeftControl => Key.RightControl,
        Key.RightControl => Key.LeftControl,
        Key.LeftShift => Key.RightShift,
        Key.RightShift => Key.LeftShift,
        Key.LeftAlt => Key.RightAlt,
        _ => Key.LeftAlt,
    };
}
