/*
 * Draws a modal quit dialog and turns keys and clicks into a choice. Open raises a flag that both
 * TakeInput and Draw check first, so a closed dialog neither holds back input nor paints.
 * TakeInput only reports the choice to quit and closes the dialog; acting on the result is the
 * caller's part. Hit testing and painting both take their rectangles from DialogLayout.For, so the
 * buttons react where they are drawn as long as ScreenInfo and the painter report the same size.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Input;
using Platform.Logging;
using Platform.Rendering;

namespace Platform.NativeSdk;

/// <summary>
/// The native side's "quit?" dialog, drawn over the game. While it shows it takes the frame's input, as a phone's
/// dialog would: Enter, Y or the quit button quit through the engine; Escape, N or the stay button close it.
/// </summary>
public sealed class NativeExitDialog : IScreenDrawable
{
    public const string Title = "退出游戏";
    public const string Message = "确定要退出游戏吗？";
    public const string QuitLabel = "退出 (Y)";
    public const string StayLabel = "取消 (N)";

    private static readonly Rgba s_ink = Rgba.FromBytes(0x3A, 0x24, 0x49);
    /// <summary>
    /// The fourth byte is the alpha: 0x8C is about 55 percent, so the game stays visible behind the
    /// dialog.
    /// </summary>
    private static readonly Rgba s_shade = Rgba.FromBytes(0x3A, 0x24, 0x49, 0x8C);
    private static readonly Rgba s_shadow = Rgba.FromBytes(0x3A, 0x24, 0x49, 0x55);
    private static readonly Rgba s_cream = Rgba.FromBytes(0xFF, 0xF4, 0xDE);
    private static readonly Rgba s_sand = Rgba.FromBytes(0xF6, 0xDD, 0xB4);
    private static readonly Rgba s_sky = Rgba.FromBytes(0x3D, 0xA5, 0xF4);
    private static readonly Rgba s_skyDark = Rgba.FromBytes(0x1E, 0x6F, 0xC2);
    private static readonly Rgba s_coral = Rgba.FromBytes(0xF0, 0x50, 0x5A);
    private static readonly Rgba s_coralDark = Rgba.FromBytes(0xB9, 0x30, 0x3D);
    private static readonly Rgba s_grass = Rgba.FromBytes(0x4C, 0xC3, 0x5A);
    private static readonly Rgba s_grassDark = Rgba.FromBytes(0x2C, 0x94, 0x40);
    private static readonly Rgba s_highlight = new(1f, 1f, 1f, 0.42f);

    public bool IsOpen { get; private set; }

    public void Open()
    {
        IsOpen = true;
        EngineLog.Info("[DesktopSDK] showExitDialog: the quit dialog is open");
    }

    public void Close() => IsOpen = false;

    /// <summary>Reads the frame's input while open and keeps it from the game; true when the player chose to quit.</summary>
    public bool TakeInput()
    {
        if (!IsOpen)
        {
            return false;
        }
        var layout = DialogLayout.For(ScreenInfo.Width, ScreenInfo.Height);
        // Null when there is no release this frame, which is why both button tests below match on
        // a value first.
        var clicked = EngineInput.MouseButtonUpAt(0);
        var quit = EngineInput.GetKeyDown(Key.Enter) || EngineInput.GetKeyDown(Key.Y) || (clicked is { } q && layout.Quit.Contains(q));
        var stay = EngineInput.GetKeyDown(Key.Back) || EngineInput.GetKeyDown(Key.N) || (clicked is { } s && layout.Stay.Contains(s));
        // Runs on every open frame, with or without a choice, and after the dialog's own reads of
        // the input.
        EngineInput.Withhold();
        // If both choices arrive in one frame, quit wins: the log line and the result follow quit
        // alone.
        if (quit || stay)
        {
            IsOpen = false;
            EngineLog.Info(quit ? "[DesktopSDK] quit dialog: quit" : "[DesktopSDK] quit dialog: stay");
        }
        return quit;
    }

    public void Draw(IScreenPainter painter)
    {
        if (!IsOpen)
        {
            return;
        }
        var layout = DialogLayout.For(painter.Width, painter.Height);
        // Later shapes cover earlier ones, so the full-screen shade has to come first and the
        // buttons after the panel.
        painter.FillRectangle(Vector2.Zero, new Vector2(painter.Width, painter.Height), s_shade);
        DrawPanel(painter, layout);
        DrawButton(painter, layout.Stay, StayLabel, s_sky, s_skyDark);
        DrawButton(painter, layout.Quit, QuitLabel, s_grass, s_grassDark);
    }

    private static void DrawPanel(IScreenPainter painter, DialogLayout layout)
    {
        var panel = layout.Panel;
        // The panel is stacked from the outside in, and y grows upwards, so the shadow shows 8
        // pixels below it. The insets and corner radii here are fixed pixels and do not shrink
        // with the layout.
        painter.FillRoundedRectangle(panel.Min - new Vector2(0f, 8f), panel.Size, 36f, s_shadow);
        painter.FillRoundedRectangle(panel.Min, panel.Size, 36f, s_ink);
        painter.FillRoundedRectangle(panel.Min + new Vector2(5f, 5f), panel.Size - new Vector2(10f, 10f), 31f, s_sand);
        // The cream body ends where the title band starts: with a 380 high panel and a 96 band it
        // runs from 14 to 270, and the band from 270 to 358.
        painter.FillRoundedRectangle(panel.Min + new Vector2(14f, 14f), panel.Size - new Vector2(28f, 28f + layout.BandHeight), 24f, s_cream);
        var band = new RectangleF(panel.X + 14f, panel.Top - 14f - layout.BandHeight, panel.Width - 28f, layout.BandHeight - 8f);
        painter.FillRoundedRectangle(band.Min, band.Size, 12f, s_coralDark);
        // Starting 5 pixels higher leaves a strip of the dark coral visible as the band's lower
        // edge.
        painter.FillRoundedRectangle(band.Min + new Vector2(0f, 5f), band.Size - new Vector2(0f, 5f), 12f, s_coral);
        DrawCentred(painter, Title, band.Center.X, band.Top - (band.Height - layout.TitleSize) / 2f + 2f, layout.TitleSize, Rgba.White);
        DrawCentred(painter, Message, panel.Center.X, layout.Stay.Top + layout.MessageSize * 2.4f, layout.MessageSize, s_ink);
    }

    private static void DrawButton(IScreenPainter painter, RectangleF button, string label, Rgba face, Rgba lip)
    {
        painter.FillRoundedRectangle(button.Min - new Vector2(0f, 6f), button.Size, 28f, s_shadow);
        painter.FillRoundedRectangle(button.Min, button.Size, 28f, s_ink);
        painter.FillRoundedRectangle(button.Min + new Vector2(4f, 4f), button.Size - new Vector2(8f, 8f), 24f, lip);
        // The face starts 12 pixels up but ends 4 below the top, so 8 pixels of the lip colour
        // show under it: on a 96 high button it spans 12 to 92.
        var faceMin = button.Min + new Vector2(4f, 12f);
        var faceSize = button.Size - new Vector2(8f, 16f);
        painter.FillRoundedRectangle(faceMin, faceSize, 24f, face);
        painter.FillRoundedRectangle(faceMin + new Vector2(14f, faceSize.Y * 0.66f), new Vector2(faceSize.X - 28f, faceSize.Y * 0.22f), 8f, s_highlight);
        // Text is placed by its top edge; 0.62 of its size above the face's middle, rather than
        // half, sets the label slightly high.
        var size = button.Height * 0.34f;
        DrawCentred(painter, label, button.Center.X, faceMin.Y + faceSize.Y / 2f + size * 0.62f, size, Rgba.White);
    }

    /// <summary>Text centred on a line, for the stand-in's own screens.</summary>
    internal static void DrawCentred(IScreenPainter painter, string text, float centreX, float top, float size, Rgba colour)
    {
        var width = painter.MeasureText(text, size);
        // The extra pixel keeps text that was just measured from touching its own width limit
        // through rounding.
        painter.DrawText(text, new Vector2(centreX - width / 2f, top), size, colour, maxWidth: width + 1f);
    }

    /// <summary>Where the panel and its buttons sit in a screen of that size, in pixels from the bottom left.</summary>
    private readonly record struct DialogLayout(RectangleF Panel, RectangleF Stay, RectangleF Quit, float BandHeight, float TitleSize, float MessageSize)
    {
        public static DialogLayout For(int width, int height)
        {
            // Every other size follows from this width: a 1080 wide screen hits the 600 cap and
            // gives scale 1, a 500 wide one gives a 420 panel and scale 0.7.
            var panelWidth = Math.Min(width * 0.84f, 600f);
            var scale = panelWidth / 600f;
            var panelHeight = 380f * scale;
            var panel = new RectangleF((width - panelWidth) / 2f, (height - panelHeight) / 2f, panelWidth, panelHeight);
            var gap = 28f * scale;
            // Two side margins of 44 and the gap come off before halving: (600 - 88 - 28) / 2 =
            // 242 at scale 1, so the quit button ends exactly 44 from the panel's right edge.
            var buttonWidth = (panelWidth - 2f * 44f * scale - gap) / 2f;
            var buttonHeight = 96f * scale;
            var bottom = panel.Y + 44f * scale;
            var stay = new RectangleF(panel.X + 44f * scale, bottom, buttonWidth, buttonHeight);
            var quit = stay with { X = stay.Right + gap };
            return new DialogLayout(panel, stay, quit, 96f * scale, 44f * scale, 34f * scale);
        }
    }
}
