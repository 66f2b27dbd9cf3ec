using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Gui;

namespace GameFramework.Tests.Platform.DebugGui;

/// <summary>A headless host with one GUI callback that a test sets, and input given where a drawn text is.</summary>
public abstract class GuiTestBase : HeadlessTest
{
    private Action _draw = static () => { };

    protected GuiTestBase()
    {
        Host.ScreenWidth = 800;
        Host.ScreenHeight = 600;
        Host.World.Gui.Register(() => _draw());
    }

    protected GuiLayer Layer => Host.World.Gui;

    /// <summary>Draws one window at (20, 20), 400 x 300 units, unless the test moves it.</summary>
    protected void Draw(Action content, GuiRect? rect = null) =>
        _draw = () => Gui.Window(0, rect ?? new GuiRect(20f, 20f, 400f, 300f), _ => content(), "Test");

    protected void DrawRaw(Action draw) => _draw = draw;

    protected GuiRect TextRect(string text, GuiTextKind? kind = null) =>
        Layer.DrawnTexts.First(t => t.Text == text && (kind is null || t.Kind == kind)).Rect;

    /// <summary>A point of the GUI (from the top left) as the input takes it (from the bottom left).</summary>
    protected Vector2 Pointer(Vector2 gui) => new(gui.X, Host.ScreenHeight - gui.Y);

    protected Vector2 PointerAt(string text, GuiTextKind? kind = null) => Pointer(TextRect(text, kind).Center);

    /// <summary>Runs the frames the toolkit needs to take a press and a release given before one frame.</summary>
    protected void Settle(int frames = 2) => Host.RunFrames(frames);
}
