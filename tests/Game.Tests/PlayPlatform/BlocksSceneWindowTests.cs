using GameFramework.Tests.Support;
using Platform.Rendering;

namespace GameFramework.Tests.PlayPlatform;

public sealed class BlocksSceneWindowTests
{
    [WindowFact]
    public void The_blocks_scene_shows_models_over_its_background_and_an_outline()
    {
        var image = ProgramScreenshot.Take("--scene", "blocks", "--frames", "30");
        var colours = ProgramScreenshot.Colours(image);

        var background = Pack(BlocksScene.Background);
        var pixels = image.Width * image.Height;
        Assert.True(colours.GetValueOrDefault(background) < pixels * 0.8, "the scene is mostly background");
        Assert.True(colours.Count > 50, $"only {colours.Count} colours on screen");
        Assert.True(colours.GetValueOrDefault(Pack(BlocksScene.OutlineColour)) > 100, "the outline does not show");
    }

    private static int Pack(Rgba colour) => colour.RByte << 16 | colour.GByte << 8 | colour.BByte;
}
