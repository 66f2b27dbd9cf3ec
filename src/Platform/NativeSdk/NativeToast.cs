using System.Numerics;
using Platform.Rendering;
using Platform.Timing;

namespace Platform.NativeSdk;

/// <summary>
/// The native side's toast: its text on a dark band at the bottom centre for two real seconds, the newest one
/// replacing the one showing. It takes no input.
/// </summary>
public sealed class NativeToast : IScreenDrawable
{
    public const double ShowSeconds = 2d;

    private static readonly Rgba s_band = Rgba.FromBytes(0x22, 0x1C, 0x2E, 0xF0);

    private string _text = string.Empty;
    private double _endsAt;

    /// <summary>The text showing; empty when none shows.</summary>
    public string Text => EngineTime.RealTimeSinceStartup < _endsAt ? _text : string.Empty;

    public void Show(string text)
    {
        _text = text;
        _endsAt = EngineTime.RealTimeSinceStartup + ShowSeconds;
    }

    public void Hide() => _endsAt = 0d;

    public void Draw(IScreenPainter painter)
    {
        var text = Text;
        if (text.Length == 0)
        {
            return;
        }
        var size = Math.Max(18f, painter.Height * 0.028f);
        var padding = size * 0.8f;
        var width = Math.Min(painter.MeasureText(text, size), painter.Width * 0.86f);
        var band = new Vector2(width + padding * 2f, size + padding * 2f);
        var bottomLeft = new Vector2((painter.Width - band.X) / 2f, painter.Height * 0.08f);
        painter.FillRoundedRectangle(bottomLeft, band, band.Y / 2f, s_band);
        painter.DrawText(text, new Vector2(bottomLeft.X + padding, bottomLeft.Y + band.Y / 2f + size * 0.62f), size, Rgba.White, maxWidth: width + 1f);
    }
}
