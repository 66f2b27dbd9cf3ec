/*
 * Draws the log page in immediate mode: a toolbar, the list of entries and the text of the
 * selected entry, from top to bottom. The call that draws a button also reports its click, and the
 * click changes the page's shared fields on the spot. Flipping collapse or a type filter rebuilds
 * currentLog, from which the list then draws the rows around the scroll position. Clicking a row
 * sets selectedLog, which the stack panel shows. Every Begin call needs its End call on each path.
 */
using System.Globalization;
using Platform.Gui;
using Platform.Input;
using Platform.Rendering;
using Platform.Text;

namespace GameFramework.Debugger;

public sealed partial class ReporterWindow
{
    /// <summary>
    /// Static initialisers run in textual order, so this style must stay above the two that are
    /// copied from it.
    /// </summary>
    private static readonly GuiStyle s_evenRow = new() { Background = new Rgba(0.2f, 0.2f, 0.22f), WordWrap = false, Alignment = GuiAlignment.MiddleLeft };
    private static readonly GuiStyle s_oddRow = s_evenRow with { Background = new Rgba(0.25f, 0.25f, 0.28f) };
    private static readonly GuiStyle s_selectedRow = s_evenRow with { Background = new Rgba(0.2f, 0.35f, 0.6f), TextColour = new Rgba(1f, 1f, 1f) };
    private static readonly GuiStyle s_activeButton = new() { Background = new Rgba(0.3f, 0.45f, 0.3f) };

    /// <summary>Width of the console window, in GUI units.</summary>
    public float ScreenWidth => DebuggerSystem.I?.WindowRect.Width ?? 0f;

    /// <summary>Height of the console window, in GUI units.</summary>
    public float ScreenHeight => DebuggerSystem.I?.WindowRect.Height ?? 0f;

    protected override void DrawScrollableWindow() => OnGUIDraw();

    public void OnGUIDraw()
    {
        if (!show || currentView != ReportView.Logs)
        {
            return;
        }
        // The toolbar goes first: it fills in images when unset, which RowText relies on, and its
        // clicks may change the list before the rows are drawn.
        DrawToolbar();
        DrawLogs();
        DrawStack();
    }

    private void DrawToolbar()
    {
        var glyphs = images ??= Images.CreateDefault();
        var button = new GuiSize(Height: RowHeight);
        Gui.BeginHorizontal();
        if (Gui.Button(glyphs.clearImage, button))
        {
            Clear();
        }
        // Collapse decides which list feeds currentLog, hence the rebuild. The time, scene and fps
        // switches alter only row text and need none.
        if (ToolbarToggle(ref collapse, glyphs.collapseImage, button))
        {
            CalculateCurrentLog();
        }
        if (showClearOnNewSceneLoadedButton)
        {
            ToolbarToggle(ref clearOnNewSceneLoaded, glyphs.clearOnNewSceneImage, button);
        }
        if (showTimeButton)
        {
            ToolbarToggle(ref showTime, glyphs.showTimeImage, button);
        }
        if (showSceneButton)
        {
            ToolbarToggle(ref showScene, glyphs.showSceneImage, button);
        }
        if (showFpsButton)
        {
            ToolbarToggle(ref showFps, glyphs.showFpsImage + " " + fpsText, button);
        }
        // The single | evaluates all three operands. With || a click on one button would leave the
        // following ones undrawn in that pass.
        var typeFlipped = ToolbarToggle(ref showLog, glyphs.logImage + " " + (collapse ? numOfCollapsedLogs : numOfLogs), button)
            | ToolbarToggle(ref showWarning, glyphs.warningImage + " " + (collapse ? numOfCollapsedLogsWarning : numOfLogsWarning), button)
            | ToolbarToggle(ref showError, glyphs.errorImage + " " + (collapse ? numOfCollapsedLogsError : numOfLogsError), button);
        if (typeFlipped)
        {
            CalculateCurrentLog();
        }
        if (showCopyButton && Gui.Button(glyphs.copyImage, button))
        {
            PlatformClipboard.Text = CopyText();
        }
        if (showSaveButton && Gui.Button(glyphs.saveLogsImage, button))
        {
            SaveLogs();
        }
        Gui.EndHorizontal();
    }

    /// <summary>
    /// Returns true only in the pass where a click flipped the flag. The style is chosen before the
    /// flip, so the new colour shows at the next draw.
    /// </summary>
    private static bool ToolbarToggle(ref bool flag, string text, GuiSize size)
    {
        if (!Gui.Button(text, size, flag ? s_activeButton : null))
        {
            return false;
        }
        flag = !flag;
        return true;
    }

    /// <summary>The rows on screen only, between two spacers standing for the rest.</summary>
    private void DrawLogs()
    {
        // Three quarters of the window less four rows, but at least four rows. With rows of 43 and
        // a window height of 1000 that is 750 - 172 = 578.
        var listHeight = MathF.Max(RowHeight * 4f, ScreenHeight * 0.75f - RowHeight * 2f * 2f);
        scrollPosition = Gui.BeginScrollView(scrollPosition, GuiSize.OfHeight(listHeight));
        // Runs after the scroll view has returned its position and before the rows are counted.
        // Its clamp keeps startIndex within the list, so the count below cannot turn negative.
        UpdateStartIndex();
        // One row more than fits whole, capped by what is left: 578 / 43 gives 13, so 14 rows.
        var visible = Math.Min((int)(listHeight / RowHeight) + 1, currentLog.Count - startIndex);
        var top = RowHeight * startIndex;
        if (top > 0f)
        {
            Gui.Space(top);
        }
        for (var n = 0; n < visible; n++)
        {
            DrawRow(currentLog[startIndex + n], startIndex + n);
        }
        // The spacers keep the content height constant while scrolling. For 100 entries from index
        // 20 with 14 rows: 860 above, 602 of rows and 2838 below make 4300, which is 100 * 43.
        var bottom = RowHeight * (currentLog.Count - visible - startIndex);
        if (bottom > 0f)
        {
            Gui.Space(bottom);
        }
        Gui.EndScrollView();
    }

    private void DrawRow(Log log, int index)
    {
        // The type colour applies to unselected rows alone, as "with" binds tighter than the
        // conditional. Striping follows the list index, so a row keeps its shade while scrolling.
        var style = ReferenceEquals(log, selectedLog) ? s_selectedRow : (index % 2 == 1 ? s_oddRow : s_evenRow) with { TextColour = TypeColour(log.logType) };
        if (Gui.Button(RowText(log), new GuiSize(Height: RowHeight, ExpandWidth: true), style))
        {
            selectedLog = log;
            // Brings the newly selected entry's text into view from its top.
            scrollPosition2 = default;
        }
    }

    private static Rgba TypeColour(_LogType type) => type switch
    {
        _LogType.Log => new Rgba(1f, 1f, 1f),
        _LogType.Warning => Rgba.FromBytes(255, 235, 4),
        _ => Rgba.FromBytes(255, 80, 80),
    };

    private string RowText(Log log)
    {
        var glyphs = images!;
        var icon = log.logType switch
        {
            _LogType.Log => glyphs.logImage,
            _LogType.Warning => glyphs.warningImage,
            _ => glyphs.errorImage,
        };
        // Buttons print marks, so the logger's colour marks come off the row.
        var text = icon + "  " + RichText.Strip(FirstLine(log.condition));
        var sample = log.sampleId < samples.Count ? samples[log.sampleId] : null;
        if (sample is null)
        {
            return text;
        }
        if (showTime)
        {
            text += "  [" + sample.time.ToString("0.000", CultureInfo.InvariantCulture) + "]";
        }
        if (showScene)
        {
            text += "  [" + sample.GetSceneName() + "]";
        }
        if (showMemory)
        {
            text += "  [" + sample.memory.ToString("0.000", CultureInfo.InvariantCulture) + " mb]";
        }
        if (showFps)
        {
            text += "  [" + sample.fpsText + "]";
        }
        // In the collapsed list the entry stands for all its repeats, so a line that came three
        // times ends in "(3)".
        return collapse ? text + "  (" + log.count + ")" : text;
    }

    /// <summary>
    /// Rows must stay one line high, because the scroll arithmetic counts every row as RowHeight.
    /// </summary>
    private static string FirstLine(string text)
    {
        var end = text.IndexOf('\n', StringComparison.Ordinal);
        return end < 0 ? text : text[..end];
    }

    private void DrawStack()
    {
        scrollPosition2 = Gui.BeginScrollView(scrollPosition2, GuiSize.OfHeight(MathF.Max(RowHeight * 3f, ScreenHeight * 0.25f - RowHeight)));
        // The view is opened and closed even without a selection, so the panel keeps its height.
        if (selectedLog is { } log)
        {
            Gui.Label(log.condition, GuiSize.Expand);
            Gui.Space(RowHeight * 0.25f);
            Gui.Label(log.stacktrace, GuiSize.Expand);
            Gui.Space(RowHeight);
        }
        Gui.EndScrollView();
    }
}
