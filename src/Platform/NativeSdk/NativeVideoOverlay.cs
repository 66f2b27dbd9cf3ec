/*
 * Plays a timed panel over the game and turns its outcome into one result. Open stores the flag
 * with a start and an end on the real-time clock. While it is open, TakeInput has to run each
 * frame, because that is where a close press or the passing of the end is noticed; Draw only reads
 * the same times and decides nothing. Finish clears IsOpen and passes the result to
 * NativeSdkStandIn.AnswerVideo, while Close drops the video silently. Input and drawing both place
 * the close button through OverlayLayout, so ScreenInfo and the painter must agree on the screen
 * size.
 */
using System.Globalization;
using System.Numerics;
using Platform.Hosting;
using Platform.Input;
using Platform.Logging;
using Platform.Rendering;
using Platform.Timing;

namespace Platform.NativeSdk;

/// <summary>
/// The native side's rewarded video, drawn over the game for a few real seconds. It takes the frame's input while
/// it plays, as a phone's full-screen advert would: running to its end answers the authored result, the close
/// button or Escape before that answers "1" (no reward). It answers once either way.
/// </summary>
public sealed class NativeVideoOverlay : IScreenDrawable
{
    public const string Title = "广告视频";
    public const string CloseLabel = "关闭";

    private static readonly Rgba s_shade = Rgba.FromBytes(0x14, 0x10, 0x1E, 0xF0);
    private static readonly Rgba s_screen = Rgba.FromBytes(0x2B, 0x1E, 0x3F);
    private static readonly Rgba s_frame = Rgba.FromBytes(0x3A, 0x24, 0x49);
    private static readonly Rgba s_sky = Rgba.FromBytes(0x3D, 0xA5, 0xF4);
    private static readonly Rgba s_grass = Rgba.FromBytes(0x4C, 0xC3, 0x5A);
    private static readonly Rgba s_coral = Rgba.FromBytes(0xF0, 0x50, 0x5A);
    private static readonly Rgba s_track = new(1f, 1f, 1f, 0.18f);

    private string _flag = string.Empty;
    private double _startsAt;
    private double _endsAt;

    public bool IsOpen { get; private set; }

    /// <summary>The flag of the video playing; empty when none plays.</summary>
    public string Flag => IsOpen ? _flag : string.Empty;

    public void Open(string flag, double seconds)
    {
        _flag = flag;
        _startsAt = EngineTime.RealTimeSinceStartup;
        // A negative length counts as zero: the end equals the start, and the next TakeInput
        // without a close press finishes with the authored result.
        _endsAt = _startsAt + Math.Max(0d, seconds);
        IsOpen = true;
        EngineLog.Info($"[DesktopSDK] showVideoStatic: the video of flag {flag} plays");
    }

    /// <summary>Forgets the video without answering (a new run).</summary>
    public void Close() => IsOpen = false;

    /// <summary>Reads the frame's input while open and keeps it from the game; answers when the video ends or is closed.</summary>
    public void TakeInput()
    {
        if (!IsOpen)
        {
            return;
        }
        var clicked = EngineInput.MouseButtonUpAt(0);
        // A frame without a button release gives null and skips the hit test. A release outside
        // the close button closes nothing, yet is still withheld below.
        var closed = EngineInput.GetKeyDown(Key.Back)
            || (clicked is { } at && OverlayLayout.For(ScreenInfo.Width, ScreenInfo.Height).Close.Contains(at));
        // Comes after the overlay's own reads and before Finish, so the click or key that closes
        // the video is kept from the game too.
        EngineInput.Withhold();
        // Closing is tested first, so when both conditions hold in one frame the answer is "1".
        if (closed)
        {
            Finish("1", "closed early");
        }
        else if (EngineTime.RealTimeSinceStartup >= _endsAt)
        {
            Finish(NativeSdkStandIn.Settings.VideoResult, "played to its end");
        }
    }

    public void Draw(IScreenPainter painter)
    {
        if (!IsOpen)
        {
            return;
        }
        var layout = OverlayLayout.For(painter.Width, painter.Height);
        painter.FillRectangle(Vector2.Zero, new Vector2(painter.Width, painter.Height), s_shade);
        var screen = layout.Screen;
        painter.FillRoundedRectangle(screen.Min - new Vector2(6f, 6f), screen.Size + new Vector2(12f, 12f), 30f, s_frame);
        painter.FillRoundedRectangle(screen.Min, screen.Size, 24f, s_screen);
        DrawPlayMark(painter, screen.Center, screen.Width * 0.12f);
        DrawCentred(painter, Title, screen.Center.X, screen.Top - screen.Height * 0.12f, layout.TextSize * 1.3f, Rgba.White);
        // Drawing may happen after the end but before TakeInput notices it; the floor of zero
        // keeps the countdown from going negative.
        var left = Math.Max(0d, _endsAt - EngineTime.RealTimeSinceStartup);
        // Rounding up shows 5 for 4.2 seconds left, and 0 only once no time is left.
        var note = string.Format(CultureInfo.InvariantCulture, "奖励将在 {0} 秒后发放", Math.Ceiling(left));
        DrawCentred(painter, note, screen.Center.X, screen.Y + screen.Height * 0.26f, layout.TextSize, Rgba.White);
        DrawProgress(painter, screen, left);
        DrawClose(painter, layout.Close, layout.TextSize);
    }

    private void Finish(string result, string how)
    {
        // Cleared before answering, so if the answer leads to another Open, that video stays open.
        // The lines below read _flag because Flag is already empty by now.
        IsOpen = false;
        EngineLog.Info($"[DesktopSDK] rewarded video {_flag}: {how}, result {result}");
        NativeSdkStandIn.AnswerVideo(_flag, result, 0d);
    }

    private void DrawProgress(IScreenPainter painter, RectangleF screen, double left)
    {
        var length = _endsAt - _startsAt;
        // A zero length shows a full bar instead of dividing by zero. With a length of 5 and 2
        // seconds left, done is 1 - 2/5 = 0.6.
        var done = length <= 0d ? 1f : (float)Math.Clamp(1d - left / length, 0d, 1d);
        var bar = new RectangleF(screen.X + screen.Width * 0.1f, screen.Y + screen.Height * 0.1f, screen.Width * 0.8f, 14f);
        painter.FillRoundedRectangle(bar.Min, bar.Size, 7f, s_track);
        if (done > 0f)
        {
            // The fill is never narrower than 14 pixels, the width its two 7-pixel rounded ends
            // need: on a 512-pixel bar, 1% would be about 5 and is drawn as 14.
            painter.FillRoundedRectangle(bar.Min, new Vector2(Math.Max(14f, bar.Width * done), bar.Height), 7f, s_grass);
        }
    }

    private static void DrawPlayMark(IScreenPainter painter, Vector2 centre, float radius)
    {
        // A square whose corner radius is half its side comes out as a circle.
        painter.FillRoundedRectangle(centre - new Vector2(radius, radius), new Vector2(radius * 2f, radius * 2f), radius, s_sky);
        var size = radius * 0.8f;
        DrawCentred(painter, "AD", centre.X, centre.Y + size * 0.62f, size, Rgba.White);
    }

    private static void DrawClose(IScreenPainter painter, RectangleF button, float textSize)
    {
        painter.FillRoundedRectangle(button.Min, button.Size, button.Height / 2f, s_frame);
        // Inset by 3 pixels on each side with the radius cut by the same 3, which leaves an even
        // rim of the frame colour.
        painter.FillRoundedRectangle(button.Min + new Vector2(3f, 3f), button.Size - new Vector2(6f, 6f), button.Height / 2f - 3f, s_coral);
        DrawCentred(painter, CloseLabel, button.Center.X, button.Center.Y + textSize * 0.62f, textSize, Rgba.White);
    }

    private static void DrawCentred(IScreenPainter painter, string text, float centreX, float top, float size, Rgba colour) =>
        NativeExitDialog.DrawCentred(painter, text, centreX, top, size, colour);

    /// <summary>Where the video and its close button sit in a screen of that size, in pixels from the bottom left.</summary>
    private readonly record struct OverlayLayout(RectangleF Screen, RectangleF Close, float TextSize)
    {
        public static OverlayLayout For(int width, int height)
        {
            // Sizes scale with the panel's width, capped at 640. A 1280 by 720 screen gives scale
            // 1 and a 640 by 420 panel at (320, 150); a 360-pixel-wide one gives a 324-pixel panel
            // and scale 0.50625.
            var screenWidth = Math.Min(width * 0.9f, 640f);
            var scale = screenWidth / 640f;
            var screenHeight = 420f * scale;
            var screen = new RectangleF((width - screenWidth) / 2f, (height - screenHeight) / 2f, screenWidth, screenHeight);
            var closeSize = new Vector2(150f, 64f) * scale;
            // Right-aligned with the panel and 24 scaled pixels above its top edge, so it never
            // covers the picture.
            var close = new RectangleF(screen.Right - closeSize.X, screen.Top + 24f * scale, closeSize.X, closeSize.Y);
            return new OverlayLayout(screen, close, 32f * scale);
        }
    }
}
