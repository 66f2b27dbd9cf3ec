using System.Numerics;
using GameFramework.Tests.Support;
using Proj_Pelloway;
using StbImageSharp;

namespace GameFramework.Tests.Sdk;

/// <summary>The star dialog over the game in a real window, as the shipped settings ask for it ("pingjia2020" 2.5).</summary>
[EngineFree]
public sealed class RatingDialogWindowTests
{
    private const int Width = 518;
    private const int Height = 921;
    private const int Tolerance = 60;
    private const int InkTolerance = 180;

    /// <summary>The picture stays beside the test binaries for a person to look at.</summary>
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "rating-dialog.png");

    /// <summary>The fifth star, in canvas units from the middle: the dialog is drawn at 0.66 of its template.</summary>
    private static readonly Vector2 s_fifthStar = new(211f, 0f);

    [WindowFact]
    public void The_star_dialog_shows_its_title_five_empty_stars_and_its_later_button()
    {
        var image = ProgramScreenshot.TakeKeeping(s_kept, ProgramScreenshot.GameBuild, "--open", ScreenOpener.RatingDialog, "--frames", "120");

        Assert.True(StarsShow(image), "no empty stars on the dialog");
        // The title is white on the blue band, the text below it ink on the cream face.
        var title = Box(image, 0f, 218f, 200f, 20f);
        Assert.True(ProgramScreenshot.CountNear(image, (0xFF, 0xFF, 0xFF), title, Tolerance) > 100, "no title on the band");
        var description = Box(image, 0f, 125f, 200f, 40f);
        Assert.True(ProgramScreenshot.CountNear(image, (0x3A, 0x24, 0x49), description, InkTolerance) > 200, "no text below the title");
        var later = Box(image, 0f, -172f, 110f, 30f);
        Assert.True(ProgramScreenshot.CountNear(image, (0x3D, 0xA5, 0xF4), later, Tolerance) > Area(later) / 4, "no blue later button");
        Assert.True(ProgramScreenshot.CountNear(image, (0xFF, 0xFF, 0xFF), later, Tolerance) > 20, "no label on the later button");
    }

    [WindowFact(DrivesWindow = true)]
    public void A_click_on_the_fifth_star_opens_the_store_page()
    {
        using var window = new GameWindow(Width, Height, "--open", ScreenOpener.RatingDialog);
        Assert.True(window.WaitForPicture("rating-dialog-open.png", StarsShow, out _, 60_000), "the dialog never came up");

        window.Click(window.CanvasPoint(s_fifthStar));

        Assert.True(window.WaitForLine("调用安卓showEvaluate", 5000), "the fifth star asked for no store page");
    }

    /// <summary>The five empty stars' pale lilac, each in its own place along the row.</summary>
    private static bool StarsShow(ImageResult image) =>
        Enumerable.Range(-2, 5).All(i =>
        {
            var star = Box(image, i * 105.6f, s_fifthStar.Y, 18f, 18f);
            return ProgramScreenshot.CountNear(image, (0xD9, 0xCF, 0xE3), star, Tolerance) > Area(star) / 4;
        });

    /// <summary>A region of the picture (top-left origin) around a point given in canvas units from its centre, y up.</summary>
    private static (int X0, int Y0, int X1, int Y1) Box(ImageResult image, float x, float y, float halfWidth, float halfHeight)
    {
        var scale = image.Height / 1280f;
        var (cx, cy) = (image.Width / 2f + x * scale, image.Height / 2f - y * scale);
        return ((int)(cx - halfWidth * scale), (int)(cy - halfHeight * scale), (int)(cx + halfWidth * scale), (int)(cy + halfHeight * scale));
    }

    private static int Area((int X0, int Y0, int X1, int Y1) box) => (box.X1 - box.X0) * (box.Y1 - box.Y0);
}
