using System.Globalization;
using System.Numerics;
using Platform.Gui;

namespace GameFramework.Debugger;

/// <summary>A console page drawn inside a vertical scroll view, with the row painter and byte-count text every page uses.</summary>
public abstract class ScrollableDebuggerWindowBase : IDebuggerWindow
{
    public const float TitleWidth = 240f;

    private static readonly string[] s_byteUnits = ["KB", "MB", "GB", "TB", "PB", "EB"];

    protected Vector2 m_ScrollPosition = Vector2.Zero;

    public virtual void Initialize(params object[] args) { }

    public virtual void Shutdown() { }

    public virtual void OnEnter() { }

    public virtual void OnLeave() { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    public void OnDraw()
    {
        m_ScrollPosition = Gui.BeginScrollView(m_ScrollPosition);
        try
        {
            DrawScrollableWindow();
        }
        finally
        {
            Gui.EndScrollView();
        }
    }

    protected abstract void DrawScrollableWindow();

    /// <summary>One "title: content" row, the title 240 wide.</summary>
    public static void DrawItem(string title, string content)
    {
        Gui.BeginHorizontal();
        Gui.Label(title, GuiSize.OfWidth(TitleWidth));
        Gui.Label(content, GuiSize.Expand);
        Gui.EndHorizontal();
    }

    /// <summary>"n Bytes" below 1024 (negatives too), else the largest unit up to EB, from a single-precision quotient.</summary>
    public static string GetByteLengthString(long byteLength)
    {
        if (byteLength < 1024L)
        {
            return Utility.Text.Format("{0} Bytes", byteLength.ToString(CultureInfo.InvariantCulture));
        }
        var unit = 0;
        while (unit < s_byteUnits.Length - 1 && byteLength >= 1L << (10 * (unit + 2)))
        {
            unit++;
        }
        var quotient = byteLength * MathF.Pow(2f, -10f * (unit + 1));
        return Utility.Text.Format("{0} " + s_byteUnits[unit], quotient.ToString("F2", CultureInfo.InvariantCulture));
    }
}
