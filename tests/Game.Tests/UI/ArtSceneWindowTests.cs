/*
 * Opens the art scene in the game build, saves its screenshot and checks that each palette colour
 * covers enough of the picture, so an atlas that fails to draw or loses its colours shows up as a
 * missing count.
 */
using GameFramework.Tests.Support;
using Xunit.Abstractions;

namespace GameFramework.Tests.UI;

[EngineFree]
public sealed class ArtSceneWindowTests(ITestOutputHelper output)
{
    /// <summary>The contact sheet stays beside the test binaries for a person to look at.</summary>
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "art-contact-sheet.png");


    [WindowFact]
    public void The_contact_sheet_draws_the_packaged_atlases_in_every_colour_of_the_palette()
    {
        var image = ProgramScreenshot.TakeKeeping(s_kept, ProgramScreenshot.GameBuild, "--scene", "art", "--frames", "30");
        output.WriteLine($"contact sheet: {s_kept}");

        var whole = (0, 0, image.Width, image.Height);
        var scale = image.Width / 720f;
        (string Name, (int, int, int) Rgb)[] palette =
        [
            ("grass green", (0x4C, 0xC3, 0x5A)), ("sky blue", (0x3D, 0xA5, 0xF4)), ("sun gold", (0xFF, 0xC8, 0x3D)),
            ("coral", (0xF0, 0x50, 0x5A)), ("berry", (0x8A, 0x5C, 0xF0)), ("ink", (0x3A, 0x24, 0x49)), ("cream", (0xFF, 0xF4, 0xDE)),
        ];
        foreach (var (name, rgb) in palette)
        {
            // Each channel may be off by a little, which absorbs blended edges. The required count
            // follows the image area: 600 pixels at a width of 720, 2400 at 1440.
            var count = ProgramScreenshot.CountNear(image, rgb, whole, tolerance: 24);
            Assert.True(count > 600 * scale * scale, $"only {count} {name} pixels on the contact sheet");
        }
    }
}
