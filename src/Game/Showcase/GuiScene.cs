using Platform.Gui;
using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// The debug GUI on its own: a window with a tab row, a line of Chinese, a toggle, a slider, a text field and a
/// scroll view of fifty rows. The window drags by its title; the text field types and pastes.
/// </summary>
public static class GuiScene
{
    public const string Name = "gui";

    /// <summary>The window in GUI units of the 720-wide reference screen; the GUI's scale fits it to the window.</summary>
    public static readonly GuiRect WindowRect = new(20f, 60f, 680f, 1000f);

    /// <summary>Where the Chinese line sits in the window, in the window's own units.</summary>
    public static readonly GuiRect ChineseLineRect = new(16f, 96f, 648f, 32f);

    public const string ChineseLine = "调试控制台：加道具、下一关";

    /// <summary>The window's fill, opaque so a screenshot reads it as it is.</summary>
    public static readonly Rgba WindowColour = Rgba.FromBytes(30, 38, 56);

    public static void Build() => new SceneObject("Gui sample").AddComponent<GuiSample>();
}
