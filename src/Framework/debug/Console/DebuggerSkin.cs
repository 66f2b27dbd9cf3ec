/*
 * Holds the styles the console's pages draw with; only Box departs from the GuiStyle defaults, and
 * Default is one instance shared by its users.
 */
using Platform.Gui;
using Platform.Rendering;

namespace GameFramework.Debugger;

/// <summary>The console's named styles, built in code.</summary>
public sealed class DebuggerSkin
{
    public GuiStyle Box { get; init; } = new() { Background = new Rgba(0.16f, 0.18f, 0.22f, 0.9f), Padding = 6f };

    public GuiStyle Button { get; init; } = new();

    public GuiStyle TextField { get; init; } = new();

    public GuiStyle Toggle { get; init; } = new();

    public static DebuggerSkin Default { get; } = new();
}
