/*
 * Turns one reading of the screen facts into debugger rows. ReadRows takes the reading and passes
 * the values that need more than plain formatting to the public static Format methods, which
 * depend only on their arguments and, for lengths, on the framework's converter.
 */
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Rendering;

namespace GameFramework.Debugger;

/// <summary>The display and the window: resolution, physical size, density, cursor, safe area, modes.</summary>
public sealed class ScreenInformationWindow : InformationWindowBase
{
    protected override string Title => "<b>Screen Information</b>";

    /// <summary>"1920 x 1080 @ 60Hz".</summary>
    public static string FormatResolution(DisplayResolution resolution) => Utility.Text.Format("{0} x {1} @ {2}Hz",
        DebuggerValue.Of(resolution.Width), DebuggerValue.Of(resolution.Height), DebuggerValue.Of(resolution.RefreshRate));

    /// <summary>
    /// Puts the whole list into one string, each item formatted as in the Current Resolution row.
    /// </summary>
    public static string FormatResolutions(IEnumerable<DisplayResolution> resolutions) => DebuggerValue.Join(resolutions, FormatResolution);

    /// <summary>
    /// Only the two named settings become words; another value, such as a timeout of 30, is shown
    /// as a number.
    /// </summary>
    public static string FormatSleepTimeout(int sleepTimeout) => sleepTimeout switch
    {
        DisplaySettings.SystemSleep => "System Setting",
        DisplaySettings.NeverSleep => "Never Sleep",
        _ => DebuggerValue.Of(sleepTimeout),
    };

    public static string FormatRects(IEnumerable<RectangleF> rects) => DebuggerValue.Join(rects, DebuggerValue.Of);

    /// <summary>"1016 px / 2.54 in / 6.45 cm" through the framework's screen density.</summary>
    public static string FormatLength(int pixels) => Utility.Text.Format("{0} px / {1} in / {2} cm", DebuggerValue.Of(pixels),
        DebuggerValue.Fixed(Utility.Converter.GetInchesFromPixels(pixels)), DebuggerValue.Fixed(Utility.Converter.GetCentimetersFromPixels(pixels)));

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        // Read once per enumeration, so all the rows below come from the same result.
        var screen = DeviceFacts.Screen.Read();
        yield return new("Current Resolution", FormatResolution(screen.CurrentResolution));
        // The converter receives only the pixel count, so inches and centimetres follow the
        // framework's own density and not the Screen DPI value shown below. At 400 pixels per
        // inch, 1016 px is 1016 / 400 = 2.54 in, and 2.54 x 2.54 = 6.45 cm.
        yield return new("Screen Width", FormatLength(screen.Width));
        yield return new("Screen Height", FormatLength(screen.Height));
        yield return new("Screen DPI", DebuggerValue.Fixed(screen.Dpi));
        yield return new("Screen Orientation", DebuggerValue.Of(screen.Orientation));
        yield return new("Is Full Screen", DebuggerValue.Of(screen.IsFullScreen));
        yield return new("Full Screen Mode", DebuggerValue.Of(screen.FullScreenMode));
        yield return new("Sleep Timeout", FormatSleepTimeout(screen.SleepTimeout));
        yield return new("Brightness", DebuggerValue.Fixed(screen.Brightness));
        yield return new("Cursor Visible", DebuggerValue.Of(screen.CursorVisible));
        yield return new("Cursor Lock State", DebuggerValue.Of(screen.CursorLockState));
        yield return new("Auto Landscape Left", DebuggerValue.Of(screen.AutoRotateToLandscapeLeft));
        yield return new("Auto Landscape Right", DebuggerValue.Of(screen.AutoRotateToLandscapeRight));
        yield return new("Auto Portrait", DebuggerValue.Of(screen.AutoRotateToPortrait));
        yield return new("Auto Portrait Upside Down", DebuggerValue.Of(screen.AutoRotateToPortraitUpsideDown));
        yield return new("Safe Area", DebuggerValue.Of(screen.SafeArea));
        yield return new("Cutouts", FormatRects(screen.Cutouts));
        yield return new("Support Resolutions", FormatResolutions(screen.Resolutions));
    }
}
