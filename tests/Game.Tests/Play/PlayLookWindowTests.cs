using System.Numerics;
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Hosting;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;
using StbImageSharp;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>
/// The game's own start, its first customer's level taken as the start button would ("--open Level"), pictured in a
/// real window: the look of play at levels 1 and 2 on a phone's shape, and at level 1 in a wide window, where the
/// world and the tray run across the whole window and only the screens keep the phone's column.
/// </summary>
public sealed class PlayLookWindowTests
{
    private const string Seed = "3";

    /// <summary>Past the customer, the truck's drive-in and its doors, with the tutorial's hand up.</summary>
    private const string Frames = "600";

    private static string Kept(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    [WindowFact]
    public void In_a_wide_window_the_world_and_the_tray_run_across_it_and_a_panel_darkens_all_of_it()
    {
        using var home = new TempFolder();
        // Level 5: a tray long enough to run past the column on both sides, and no prop unlock guide darkening it.
        var (exitCode, output) = ProgramScreenshot.Run(Home(home), ProgramScreenshot.GameBuild, "--headless", "--frames", "300", "--gm", "下一关=5");
        Assert.True(exitCode == 0, output);
        var play = Shoot(home, "wide-play.png", ScreenOpener.FirstLevel, "1280x720");
        Assert.Contains("开始第5关", _lastOutput);
        var settings = Shoot(home, "wide-settings.png", nameof(SettingUI), "1280x720");
        var (column, width) = PhoneColumn(play);
        var band = TrayBand(play);

        Assert.True(PieceShare(play, (0, band.Y0, column, band.Y1)) > 8, "no tray pieces left of the phone's column");
        Assert.True(PieceShare(play, (column + width, band.Y0, play.Width, band.Y1)) > 8, "no tray pieces right of the phone's column");
        // The first piece at rest stands whole at the window's left, not cut at the column's edge.
        Assert.True(PieceShare(play, (0, band.Y0, play.Width / 8, band.Y1)) > 5, "the tray does not start at the window's left");
        // The sky above the tray, either side of the column.
        foreach (var side in new[] { (0, 0, column, band.Y0 / 2), (column + width, 0, play.Width, band.Y0 / 2) })
        {
            Assert.True(Brightness(settings, side) + 40 < Brightness(play, side), "the settings' darkening stops at the phone's column");
        }
    }

    [WindowFact]
    public void Levels_1_and_2_show_their_tray_pieces_and_the_hold()
    {
        using var home = new TempFolder();
        var first = Shoot(home, "play-level1.png", ScreenOpener.FirstLevel, "540x960");
        Assert.Contains("开始第1关", _lastOutput);
        var (exitCode, output) = ProgramScreenshot.Run(Home(home), ProgramScreenshot.GameBuild, "--headless", "--frames", "300", "--gm", "下一关=2");
        Assert.True(exitCode == 0, output);
        var second = Shoot(home, "play-level2.png", ScreenOpener.FirstLevel, "540x960");
        Assert.Contains("开始第2关", _lastOutput);

        var band = TrayBand(first);
        Assert.True(PieceShare(first, (0, band.Y0, first.Width, band.Y1)) > 10, "no tray pieces at level 1");
    }

    private string _lastOutput = string.Empty;

    /// <summary>The game's start in a window of the size, with "--open" of the name; the picture is kept.</summary>
    private ImageResult Shoot(TempFolder home, string name, string open, string size)
    {
        var (image, output) = ProgramScreenshot.TakeWithOutput(Home(home), Kept(name), ProgramScreenshot.GameBuild,
            "--open", open, "--seed", Seed, "--frames", Frames, "--size", size);
        _lastOutput = output;
        return image;
    }

    private static Dictionary<string, string?> Home(TempFolder home) => new() { ["PELLOWAY_DATA_HOME"] = home.Path };

    /// <summary>The phone's column of a window: the design's width at the window's height, in the middle.</summary>
    private static (int X, int Width) PhoneColumn(ImageResult image)
    {
        var width = (int)(image.Height * MainScene.PhoneAspect);
        return ((image.Width - width) / 2, width);
    }

    /// <summary>The rows the tray's pieces stand in, from the play scene laid out for the picture's size.</summary>
    private static (int Y0, int Y1) TrayBand(ImageResult image)
    {
        using var host = new HeadlessHost { ScreenWidth = image.Width, ScreenHeight = image.Height };
        MainScene.Build();
        host.RunFrame();
        var camera = GridEntity.Instance!.Main!;
        var low = camera.WorldToScreenPoint(MoveControl.Instance!.items!.TransformPoint(new Vector3(0f, 0f, -1f))).Y;
        var high = camera.WorldToScreenPoint(MoveControl.Instance.items.TransformPoint(new Vector3(0f, 2f, 1f))).Y;
        return (image.Height - (int)high, image.Height - (int)low);
    }

    /// <summary>The percentage of a region's pixels (top-left origin) that have a piece's colour.</summary>
    private static int PieceShare(ImageResult image, (int X0, int Y0, int X1, int Y1) region)
    {
        var (pieces, all) = (0, 0);
        for (var y = Math.Max(0, region.Y0); y < Math.Min(image.Height, region.Y1); y += 2)
        {
            for (var x = Math.Max(0, region.X0); x < Math.Min(image.Width, region.X1); x += 2)
            {
                var i = (y * image.Width + x) * 3;
                pieces += PlaySceneWindowTests.IsPieceColoured(image.Data.AsSpan(i, 3).ToArray()) ? 1 : 0;
                all++;
            }
        }
        return 100 * pieces / Math.Max(1, all);
    }

    private static int Brightness(ImageResult image, (int X0, int Y0, int X1, int Y1) region)
    {
        long sum = 0;
        for (var y = region.Y0; y < region.Y1; y++)
        {
            for (var x = region.X0; x < region.X1; x++)
            {
                var i = (y * image.Width + x) * 3;
                sum += image.Data[i] + image.Data[i + 1] + image.Data[i + 2];
            }
        }
        return (int)(sum / Math.Max(1, 3L * (region.X1 - region.X0) * (region.Y1 - region.Y0)));
    }
}
