using System.Numerics;
using Platform.Logging;
using Platform.Rendering;

namespace Platform.Hosting;

/// <summary>
/// The start of the program failed on damaged or missing packed content: the window shows a plain screen drawn
/// by the platform in the composite font, saying what failed, the file, and that reinstalling mends it, in place
/// of a black window. The first failure of a run is the one shown; the log keeps the details of every one.
/// </summary>
public sealed class StartFailure : IScreenDrawable
{
    public const string Title = "游戏无法启动";
    public const string TitleInEnglish = "The game cannot start";
    public const string Remedy = "重新安装游戏即可修复。";
    public const string RemedyInEnglish = "Reinstalling the game mends it.";

    private static readonly Rgba s_background = Rgba.FromBytes(0x3A, 0x24, 0x49);
    private static readonly Rgba s_text = Rgba.FromBytes(0xFF, 0xF4, 0xDE);
    private static readonly Rgba s_accent = Rgba.FromBytes(0xF6, 0xDD, 0xB4);

    /// <summary>The run's start failure, shown by the window host; null while the start has not failed.</summary>
    public static StartFailure? Current { get; private set; }

    private StartFailure(string what, string file)
    {
        What = what;
        File = file;
    }

    /// <summary>What failed, in the words of the part that found it.</summary>
    public string What { get; }

    /// <summary>The packed file that could not be used.</summary>
    public string File { get; }

    /// <summary>Records the failure (the first one stays on screen) and logs it as an error.</summary>
    public static void Report(string what, string file)
    {
        EngineLog.Error("启动失败：" + what + " [" + file + "]");
        Current ??= new StartFailure(what, file);
    }

    internal static void Reset() => Current = null;

    public void Draw(IScreenPainter painter)
    {
        painter.FillRectangle(Vector2.Zero, new Vector2(painter.Width, painter.Height), s_background);
        var size = Math.Clamp(painter.Width / 24f, 14f, 32f);
        var margin = size * 1.5f;
        var width = painter.Width - 2f * margin;
        var top = painter.Height * 0.7f;
        foreach (var (text, scale, colour, gapAfter) in new[]
        {
            (Title, 1.4f, s_accent, 0.6f), (TitleInEnglish, 1f, s_accent, 2f), (What, 1f, s_text, 0.6f),
            (File, 0.75f, s_text, 2f), (Remedy, 1f, s_accent, 0.6f), (RemedyInEnglish, 1f, s_accent, 0f),
        })
        {
            painter.DrawText(text, new Vector2(margin, top), size * scale, colour, width);
            top -= size * (scale * 1.3f + gapAfter) * (painter.MeasureText(text, size * scale) > width ? 2f : 1f);
        }
    }
}
