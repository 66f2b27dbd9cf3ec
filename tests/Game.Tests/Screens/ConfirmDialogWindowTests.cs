using GameFramework.Tests.Support;
using Proj_Pelloway;
using StbImageSharp;

namespace GameFramework.Tests.Screens;

[EngineFree]
public sealed class ConfirmDialogWindowTests
{
    /// <summary>The picture stays beside the test binaries for a person to look at.</summary>
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "confirm-dialog.png");


    private const int Tolerance = 60;
    private const int InkTolerance = 180;

    [WindowFact]
    public void The_confirm_dialog_opened_over_the_game_shows_its_panel_and_both_labelled_buttons()
    {
        var image = ProgramScreenshot.TakeKeeping(s_kept, ProgramScreenshot.GameBuild, "--open", ScreenOpener.ConfirmDialog, "--frames", "120");
        var scale = image.Height / 1280f;

        // The cream face of the panel around the message, in canvas units from the centre; the message's ink,
        // thin at small window sizes, counts where it is at least about a third of a pixel's colour.
        var body = Box(image, scale, 0f, 10f, 240f, 30f);
        Assert.True(ProgramScreenshot.CountNear(image, (0xF8, 0xE8, 0xCA), body, Tolerance) > Area(body) / 3, "no panel face");
        Assert.True(ProgramScreenshot.CountNear(image, (0x3A, 0x24, 0x49), body, InkTolerance) > 20, "no message on the panel");

        // The buttons stand 144 units below the centre: green with a white label, blue with a white label.
        var ok = Box(image, scale, -135f, -144f, 90f, 30f);
        var cancel = Box(image, scale, 135f, -144f, 90f, 30f);
        Assert.True(ProgramScreenshot.CountNear(image, (0x4C, 0xC3, 0x5A), ok, Tolerance) > Area(ok) / 4, "no green ok button");
        Assert.True(ProgramScreenshot.CountNear(image, (0x3D, 0xA5, 0xF4), cancel, Tolerance) > Area(cancel) / 4, "no blue cancel button");
        Assert.True(ProgramScreenshot.CountNear(image, (0xFF, 0xFF, 0xFF), ok, Tolerance) > 20, "no label on the ok button");
        Assert.True(ProgramScreenshot.CountNear(image, (0xFF, 0xFF, 0xFF), cancel, Tolerance) > 20, "no label on the cancel button");
    }

    /// <summary>A region of the picture (top-left origin) around a point given in canvas units from its centre, y up.</summary>
    private static (int X0, int Y0, int X1, int Y1) Box(ImageResult image, float scale, float x, float y, float halfWidth, float halfHeight)
    {
        var (cx, cy) = (image.Width / 2f + x * scale, image.Height / 2f - y * scale);
        return ((int)(cx - halfWidth * scale), (int)(cy - halfHeight * scale), (int)(cx + halfWidth * scale), (int)(cy + halfHeight * scale));
    }

    private static int Area((int X0, int Y0, int X1, int Y1) box) => (box.X1 - box.X0) * (box.Y1 - box.Y0);
}
