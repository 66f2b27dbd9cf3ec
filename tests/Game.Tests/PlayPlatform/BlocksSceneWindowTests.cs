/*
 * Checks what the program draws for the blocks scene by reading the pixels of a screenshot. Shot
 * runs the program and returns the picture; SceneSizedTo builds the scene headless at the
 * picture's size, so that its main camera tells where a world point should appear. The pixel
 * helpers project a point through ViewCamera.Main, turn it into a column and row and judge the
 * colour there. They need that scene to be built first and its host to be still alive.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Rendering;
using Proj_Pelloway.Showcase;
using StbImageSharp;

namespace GameFramework.Tests.PlayPlatform;

public sealed class BlocksSceneWindowTests
{
    [WindowFact]
    public void The_blocks_scene_shows_models_over_its_background_and_an_outline()
    {
        var image = Shot();
        var colours = ProgramScreenshot.Colours(image);

        // Pixels are counted under a packed colour, so the key must come from Pack; a colour that
        // is absent counts as 0.
        var background = Pack(BlocksScene.Background);
        var pixels = image.Width * image.Height;
        Assert.True(colours.GetValueOrDefault(background) < pixels * 0.8, "the scene is mostly background");
        Assert.True(colours.Count > 50, $"only {colours.Count} colours on screen");
        Assert.True(colours.GetValueOrDefault(Pack(BlocksScene.OutlineColour)) > 100, "the outline does not show");
    }

    [WindowFact]
    public void Pieces_are_drawn_where_the_camera_projects_them()
    {
        var image = Shot();
        using var host = SceneSizedTo(image);

        // The blue sofa stands at the hold's left and the pink chair at the tray's left end:
        // a mirrored drawing would put other colours there.
        AssertDominant(image, host, "sofa", new Vector3(1f, 0.45f, 0f), channel: 2);
        AssertDominant(image, host, "chair", new Vector3(0f, 1.45f, 0f), channel: 0);
    }

    [WindowFact]
    public void The_count_label_shows_its_multiplication_sign_and_chinese_in_its_colour_at_its_point()
    {
        var image = Shot();
        using var host = SceneSizedTo(image);
        // Single throws unless the scene holds exactly one label.
        var label = host.World.FindComponents<WorldLabel>().Single();
        var screen = ViewCamera.Main!.WorldToScreenPoint(label.Transform.Position);
        // Screen y counts from the bottom and image rows from the top, hence the flip: in a
        // picture 960 high, y 0 is row 959.
        var (column, row) = ((int)screen.X, image.Height - 1 - (int)screen.Y);
        var colour = BlocksScene.LabelColour;

        // Three glyphs at 34 px: well over a hundred pixels of the label's colour within 80 px of its point.
        var count = ProgramScreenshot.CountNear(image, (colour.RByte, colour.GByte, colour.BByte), (column - 80, row - 40, column + 80, row + 40));
        Assert.True(count > 150, $"only {count} label-coloured pixels around ({column}, {row})");
    }

    [WindowFact]
    public void The_effect_sprite_of_higher_order_draws_over_the_one_made_after_it()
    {
        var image = Shot();
        using var host = SceneSizedTo(image);
        var high = host.World.Find("SparkHigh")!.Transform.Position;
        var low = host.World.Find("SparkLow")!.Transform.Position;

        // The sprites are a unit wide and 0.6 apart: the middle of the two overlaps, the far left of the low one does not.
        AssertPixel(image, (high + low) / 2f, BlocksScene.HighSpriteColour);
        // With the low sprite at 0 and the high one at 0.6, they span -0.5 to 0.5 and 0.1 to 1.1:
        // the middle, 0.3, lies in both, and -0.35 only in the low one.
        AssertPixel(image, low - new Vector3(0.35f, 0f, 0f), BlocksScene.LowSpriteColour);
    }

    private static ImageResult Shot() => ProgramScreenshot.Take("--scene", "blocks", "--frames", "30");

    /// <summary>The scene built headless on a screen of the screenshot's size, to project its points.</summary>
    private static HeadlessHost SceneSizedTo(ImageResult image)
    {
        // Projection depends on the screen size, so it must be the picture's. The caller owns the
        // host and disposes it after its last projection.
        var host = new HeadlessHost { ScreenWidth = image.Width, ScreenHeight = image.Height };
        host.RunFrame();
        BlocksScene.Build();
        return host;
    }

    private static void AssertPixel(ImageResult image, Vector3 world, Rgba expected)
    {
        var screen = ViewCamera.Main!.WorldToScreenPoint(world);
        var (column, row) = ((int)screen.X, image.Height - 1 - (int)screen.Y);
        // Three bytes a pixel, row after row: column 5 of row 2 in a picture 100 wide starts at
        // (200 + 5) x 3 = 615.
        var at = (row * image.Width + column) * 3;
        var rgb = image.Data.AsSpan(at, 3).ToArray();
        // The differences of the three channels are added up, so the limit of 12 is for all of
        // them together.
        var distance = Math.Abs(rgb[0] - expected.RByte) + Math.Abs(rgb[1] - expected.GByte) + Math.Abs(rgb[2] - expected.BByte);
        Assert.True(distance < 12, $"pixel ({column}, {row}) is ({rgb[0]}, {rgb[1]}, {rgb[2]}), not {expected}");
    }

    /// <summary>
    /// Asks only which channel leads, by more than 20 over both others, so the test does not hang
    /// on an exact shade. The point is in the piece's own space and goes through its transform
    /// first.
    /// </summary>
    private static void AssertDominant(ImageResult image, HeadlessHost host, string piece, Vector3 localPoint, int channel)
    {
        var world = host.World.FindIncludingInactive(piece)!.Transform.TransformPoint(localPoint);
        var screen = ViewCamera.Main!.WorldToScreenPoint(world);
        var (column, row) = ((int)screen.X, image.Height - 1 - (int)screen.Y);
        var at = (row * image.Width + column) * 3;
        var rgb = image.Data.AsSpan(at, 3).ToArray();
        // The remainder picks the other two channels: for channel 2 they are 0 and 1.
        Assert.True(rgb[channel] > rgb[(channel + 1) % 3] + 20 && rgb[channel] > rgb[(channel + 2) % 3] + 20,
            $"{piece} at pixel ({column}, {row}) has the colour ({rgb[0]}, {rgb[1]}, {rgb[2]})");
    }

    /// <summary>
    /// Red goes in bits 16 to 23, green in 8 to 15 and blue lowest: (1, 2, 3) gives 65536 + 512 + 3
    /// = 66051.
    /// </summary>
    private static int Pack(Rgba colour) => colour.RByte << 16 | colour.GByte << 8 | colour.BByte;
}
