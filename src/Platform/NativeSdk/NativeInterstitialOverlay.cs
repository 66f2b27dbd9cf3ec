using System.Numerics;
using Platform.Input;
using Platform.Logging;
using Platform.Rendering;
using Platform.Timing;

namespace Platform.NativeSdk;

/// <summary>
/// The native side's interstitial, drawn over the game for a few real seconds. It takes the frame's input while it
/// shows, as a phone's full-screen advert would, and when its time is up it closes and tells the game so.
/// </summary>
public sealed class NativeInterstitialOverlay : IScreenDrawable
{
    public const string Title = "Advert (desktop)";

    public const string CloseAnswerMethod = "showInterstitialClose";

    private static readonly Rgba s_shade = Rgba.FromBytes(0x14, 0x10, 0x1E, 0xF0);
    private static readonly Rgba s_frame = Rgba.FromBytes(0x3A, 0x24, 0x49);
    private static readonly Rgba s_card = Rgba.FromBytes(0xFF, 0xC8, 0x3D);

    private double _endsAt;

    public bool IsOpen { get; private set; }

    public void Open(double seconds)
    {
        _endsAt = EngineTime.RealTimeSinceStartup + Math.Max(0d, seconds);
        IsOpen = true;
        EngineLog.Info("[DesktopSDK] showInterstitial: the interstitial shows");
    }

    /// <summary>Forgets the interstitial without answering (a new run).</summary>
    public void Close() => IsOpen = false;

    /// <summary>Keeps the frame's input from the game while open; closes and answers once its time is up.</summary>
    public void TakeInput()
    {
        if (!IsOpen)
        {
            return;
        }
        EngineInput.Withhold();
        if (EngineTime.RealTimeSinceStartup >= _endsAt)
        {
            IsOpen = false;
            EngineLog.Info("[DesktopSDK] showInterstitial: the interstitial closed");
            NativeMessages.Post(NativeSdkStandIn.AnswerObject, CloseAnswerMethod, null);
        }
    }

    public void Draw(IScreenPainter painter)
    {
        if (!IsOpen)
        {
            return;
        }
        painter.FillRectangle(Vector2.Zero, new Vector2(painter.Width, painter.Height), s_shade);
        var width = Math.Min(painter.Width * 0.8f, 560f);
        var card = new Vector2(width, width * 1.2f);
        var bottomLeft = new Vector2((painter.Width - card.X) / 2f, (painter.Height - card.Y) / 2f);
        painter.FillRoundedRectangle(bottomLeft - new Vector2(6f, 6f), card + new Vector2(12f, 12f), 30f, s_frame);
        painter.FillRoundedRectangle(bottomLeft, card, 24f, s_card);
        var size = width * 0.09f;
        NativeExitDialog.DrawCentred(painter, Title, painter.Width / 2f, bottomLeft.Y + card.Y / 2f + size * 0.62f, size, s_frame);
    }
}
