using Platform.Gui;

namespace Platform.Scene;

public sealed partial class World
{
    /// <summary>The debug GUI's callbacks and the toolkit behind them; idle until a callback is registered.</summary>
    public GuiLayer Gui { get; } = new();
}
