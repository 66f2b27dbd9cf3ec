/*
 * Takes a screenshot of the built game, then builds the play scene again in a headless host so
 * that its camera can say which pixel of the picture a world point falls on. Pixel reads the
 * colour there, and IsPieceColoured and IsBackground sort it, so the tests judge colours at known
 * spots instead of comparing whole pictures. The host needs the picture's size before
 * MainScene.Build and the first projection.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Rendering;
using Proj_Pelloway;
using Proj_Pelloway.Showcase;
using StbImageSharp;
using Xunit;

namespace GameFramework.Tests.Play;

public sealed class PlaySceneWindowTests
{
    /// <summary>The picture stays beside the test binaries for a person to look at.</summary>
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "play-level-1.png");


    [WindowFact]
    public void After_the_drive_in_and_a_scripted_drag_the_truck_the_placed_piece_and_the_tray_show()
    {
        var image = ProgramScreenshot.TakeKeeping(s_kept, ProgramScreenshot.GameBuild, "--scene", "play", "--frames", "400");
        // With any other screen size the camera's points would no longer match the picture's
        // pixels, and the samples below would land elsewhere.
        using var host = new HeadlessHost { ScreenWidth = image.Width, ScreenHeight = image.Height };
        host.RunFrame();
        MainScene.Build();
        var camera = GridEntity.Instance!.Main!;

        var colours = ProgramScreenshot.Colours(image);
        // Packs the colour as red, green, blue from the high byte down, the form IsBackground
        // compares with: (1, 2, 3) becomes 0x010203.
        var background = MainScene.Background.RByte << 16 | MainScene.Background.GByte << 8 | MainScene.Background.BByte;
        Assert.True(colours.GetValueOrDefault(background) < image.Width * image.Height * 0.8, "the truck and tray fill part of the view");

        // The lifted one-block piece stands in the front left cell; the truck's floor is under the far right cell.
        Assert.True(IsPieceColoured(Pixel(image, camera, new Vector3(0.5f, 0.9f, 0.5f))), "no piece in the front left cell");
        // Passes for any colour but the exact background, so it shows that something is drawn
        // there, not what.
        Assert.False(IsBackground(Pixel(image, camera, new Vector3(2.5f, 0f, 3.5f)), background), "no truck floor under the hold");
        var trayNode = MoveControl.Instance!.items!;
        var trayStart = trayNode.TransformPoint(new Vector3(0f, 0.2f, 0f));
        var rgb = Pixel(image, camera, trayStart);
        Assert.True(IsPieceColoured(rgb), $"no piece at the tray's start {camera.WorldToScreenPoint(trayStart)} {trayStart} {ScreenInfo.Width}x{ScreenInfo.Height} {image.Width}: ({rgb[0]}, {rgb[1]}, {rgb[2]})");
    }

    [WindowFact]
    public void A_tight_level_half_packed_shows_its_pieces_standing_in_the_hold()
    {
        var kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "packed-level-half.png");
        var image = ProgramScreenshot.TakeKeeping(kept, ProgramScreenshot.GameBuild, "--scene", PackedScene.Name, "--frames", "300");
        using var host = new HeadlessHost { ScreenWidth = image.Width, ScreenHeight = image.Height };
        host.RunFrame();
        MainScene.Build();
        var camera = GridEntity.Instance!.Main!;

        // Half the blocks of a 5 × 6 hold cover most of its floor around its middle.
        var middle = camera.WorldToScreenPoint(new Vector3(2.5f, 1f, 3f));
        // Screen points count y from the bottom and picture rows from the top, hence the flip. The
        // square is 120 pixels a side; a sample every 4 pixels makes 30 × 30 = 900, of which more
        // than 200 must look like pieces.
        var region = ((int)middle.X - 60, image.Height - (int)middle.Y - 60, (int)middle.X + 60, image.Height - (int)middle.Y + 60);
        var pieceLike = 0;
        for (var y = region.Item2; y < region.Item4; y += 4)
        {
            for (var x = region.Item1; x < region.Item3; x += 4)
            {
                // Clamping repeats edge pixels where the square leaves the picture, which keeps
                // the reads in range and the total at 900. Each pixel takes three bytes.
                var i = (Math.Clamp(y, 0, image.Height - 1) * image.Width + Math.Clamp(x, 0, image.Width - 1)) * 3;
                pieceLike += IsPieceColoured(image.Data.AsSpan(i, 3).ToArray()) ? 1 : 0;
            }
        }
        Assert.True(pieceLike > 200, $"only {pieceLike} piece-coloured samples around the hold's front corner");
    }

    /// <summary>
    /// The world point must project inside the picture, as nothing is clamped here. Screen y 0 is
    /// the bottom row, Height - 1; at height 960 a y of 100.7 is cut to 100 and gives row 859.
    /// </summary>
    internal static byte[] Pixel(ImageResult image, ViewCamera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        var (column, row) = ((int)screen.X, image.Height - 1 - (int)screen.Y);
        return image.Data.AsSpan((row * image.Width + column) * 3, 3).ToArray();
    }

    /// <summary>The generated piece skins are warm or saturated; the sky-blue background is neither.</summary>
    internal static bool IsPieceColoured(byte[] rgb) => rgb[0] > rgb[2] + 30 || rgb[1] > rgb[2] + 30 || Math.Abs(rgb[2] - rgb[0]) > 90 && rgb[1] < 200;

    private static bool IsBackground(byte[] rgb, int background) => (rgb[0] << 16 | rgb[1] << 8 | rgb[2]) == background;
}
