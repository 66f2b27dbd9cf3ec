using System.Globalization;
using Platform.Gui;
using Platform.Rendering;
using Platform.Text;

namespace GameFramework.Debugger;

public sealed partial class DebuggerSystem
{
    public const string FullWindowTitle = "<b>游戏日志系统</b>";
    public const string IconWindowTitle = "<b>帧率</b>";
    public const string CloseTab = "<b>关闭</b>";

    private static readonly Rgba32 s_fpsWhite = new(255, 255, 255, 255);
    private static readonly Rgba32 s_fpsRed = new(255, 0, 0, 255);
    private static readonly GuiStyle s_centred = new() { Alignment = GuiAlignment.MiddleCenter, WordWrap = false };

    // Small enough for the ten-digit build stamp to fit the icon's width between its title bar and its button.
    private static readonly GuiStyle s_iconCaption = new() { FontSize = 12f, WordWrap = false };

    /// <summary>The frame-rate button inside the icon window.</summary>
    public GuiRect IconButtonRect => new(IconRect.Height * 0.1f, IconRect.Height * 0.4f, IconRect.Width * 0.8f, IconRect.Height * 0.55f);

    /// <summary>The icon's frame-rate line, red once an error was logged.</summary>
    public string FpsText
    {
        get
        {
            var colour = m_ConsoleWindow.numOfLogsError > 0 ? s_fpsRed : s_fpsWhite;
            var fps = (_fpsCounter?.CurrentFps ?? 0f).ToString("F2", CultureInfo.InvariantCulture);
            return Utility.Text.Format("<color=#{0}><b>FPS: {1}</b></color>", DebuggerText.ColourDigits(colour), fps);
        }
    }

    private void OnGui()
    {
        if (!ActiveWindow)
        {
            return;
        }
        Gui.Scale = WindowScale;
        try
        {
            if (ShowFullWindow)
            {
                WindowRect = Gui.Window(0, WindowRect, DrawFullWindow, FullWindowTitle);
            }
            else
            {
                IconRect = Gui.BareWindow(0, IconRect, DrawIconWindow, IconWindowTitle, movable: true, background: true);
            }
        }
        finally
        {
            Gui.Scale = 1f;
        }
    }

    private void DrawIconWindow(int windowId)
    {
        Gui.Label(_iconCaption, style: s_iconCaption);
        Gui.Space(5f);
        // Buttons take no marks: the coloured line is a label over a button without a caption.
        if (Gui.Button(IconButtonRect, string.Empty))
        {
            ShowFullWindow = true;
        }
        Gui.Label(IconButtonRect, FpsText, s_centred);
    }

    private void DrawFullWindow(int windowId) => DrawDebuggerWindowGroup(_manager!.DebuggerWindowRoot, isRoot: true);

    private void DrawDebuggerWindowGroup(IDebuggerWindowGroup group, bool isRoot)
    {
        Gui.Space(10f);
        var chosen = Gui.TabRow(group.SelectedIndex, TabLabels(group, isRoot), GuiSize.OfHeight(ElementHeight).WithMaxWidth(WindowRect.Width));
        // Only the root has the close tab; an index past a sub-group's end after a removal means nothing is selected.
        if (isRoot && chosen >= group.DebuggerWindowCount)
        {
            ShowFullWindow = false;
            return;
        }
        if (chosen != group.SelectedIndex || _firstSelection)
        {
            group.SelectedWindow?.OnLeave();
            group.SelectedIndex = chosen;
            group.SelectedWindow?.OnEnter();
            _firstSelection = false;
        }
        if (group.SelectedWindow is not { } selected)
        {
            return;
        }
        if (selected is IDebuggerWindowGroup subGroup)
        {
            DrawDebuggerWindowGroup(subGroup, isRoot: false);
        }
        selected.OnDraw();
    }

    /// <summary>The tabs' texts, marks taken off since tabs print them.</summary>
    private static List<string> TabLabels(IDebuggerWindowGroup group, bool isRoot)
    {
        var labels = group.GetDebuggerWindowNames().Select(static name => RichText.Strip(Utility.Text.Format("<b>{0}</b>", name))).ToList();
        if (isRoot)
        {
            labels.Add(RichText.Strip(CloseTab));
        }
        return labels;
    }
}
