/*
 * Runs the program on its text effects scene, takes a screenshot and judges it by counting pixels
 * close to expected colours inside the band of each text line. Lengths measured in the 720-unit
 * layout are multiplied by the image scale and pixel counts by its square, so the limits hold at
 * other window sizes. The outlined lines get a stricter check that follows rows of pixels and asks
 * what lies just left of the fill.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway.Showcase;
using StbImageSharp;

namespace GameFramework.Tests.UI;

[EngineFree]
public sealed class TextEffectsWindowTests
{
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "texteffects.png");

    /// <summary>
    /// Expected colours of the scene's backdrop, glyph fill and outline; the comparisons allow a
    /// tolerance because antialiasing mixes them at the edges.
    /// </summary>
    private static readonly (int R, int G, int B) s_background = (32, 48, 96);
    private static readonly (int R, int G, int B) s_white = (255, 255, 255);
    private static readonly (int R, int G, int B) s_orange = (255, 128, 0);

    [WindowFact]
    public void Outlined_shadowed_and_gradient_lines_in_latin_and_chinese_show_their_outline_round_every_glyph()
    {
        var image = ProgramScreenshot.TakeKeeping(s_kept, AppContext.BaseDirectory, "--scene", TextEffectsScene.Name, "--frames", "10");
        // Pixels per layout unit: an image 1080 wide gives 1.5, so a limit of 40 edges becomes 60
        // and one of 1500 pixels becomes 3375.
        var scale = image.Width / 720f;

        foreach (var line in new[] { 0, 1 })
        {
            var region = Line(image, scale, line);
            var (outlined, bare) = EdgesIntoFill(image, region);
            Assert.True(outlined > 40 * scale, $"line {line}: only {outlined} edges of the fill pass through the outline");
            // Allows one bare edge in fifty by integer division: 200 outlined edges permit 4 bare
            // ones, 49 permit none.
            Assert.True(bare <= outlined / 50, $"line {line}: {bare} edges of the fill touch the background directly, {outlined} through the outline");
            Assert.True(ProgramScreenshot.CountNear(image, s_orange, region, tolerance: 90) > 1500 * scale * scale, $"line {line}: too little outline colour");
        }
        // The tolerance stays below the backdrop's own distance from black, 32 + 48 + 96 = 176, so
        // plain background is not counted as shadow.
        Assert.True(ProgramScreenshot.CountNear(image, (0, 0, 0), Line(image, scale, 2), tolerance: 120) > 800 * scale * scale, "no dark shadow under the shadow line");
        var gradient = Line(image, scale, 4);
        Assert.True(ProgramScreenshot.CountNear(image, (255, 0, 0), gradient, tolerance: 120) > 300 * scale * scale, "no red band in the three-colour line");
        Assert.True(ProgramScreenshot.CountNear(image, (255, 217, 0), gradient, tolerance: 120) > 300 * scale * scale, "no yellow band in the three-colour line");
        var blend = Line(image, scale, 5);
        Assert.True(ProgramScreenshot.CountNear(image, (120, 220, 255), blend, tolerance: 90) > 200 * scale * scale, "no light top in the two-colour line");
        Assert.True(ProgramScreenshot.CountNear(image, (40, 60, 255), blend, tolerance: 90) > 200 * scale * scale, "no deep bottom in the two-colour line");
    }

    /// <summary>
    /// Walks each row of the region and sorts the starts of the runs of fill colour: those with the outline colour
    /// just before them, and those with the background within two pixels.
    /// </summary>
    private static (int Outlined, int Bare) EdgesIntoFill(ImageResult image, (int X0, int Y0, int X1, int Y1) region)
    {
        var (outlined, bare) = (0, 0);
        for (var y = region.Y0; y < region.Y1; y++)
        {
            // Starts six pixels in because the search for the outline looks back up to six pixels,
            // which keeps it inside the region.
            for (var x = region.X0 + 6; x < region.X1; x++)
            {
                // Only the first fill pixel after a non-fill pixel passes, so a run of fill counts
                // once, however long it is.
                if (!Near(Pixel(image, x, y), s_white, 60) || Near(Pixel(image, x - 1, y), s_white, 60))
                {
                    continue;
                }
                // Background is tested first, so an edge with both backdrop within two pixels and
                // outline farther left counts as bare. An edge with neither is left out of both
                // counts.
                if (Near(Pixel(image, x - 1, y), s_background, 60) || Near(Pixel(image, x - 2, y), s_background, 60))
                {
                    bare++;
                }
                else if (Enumerable.Range(1, 6).Any(d => Near(Pixel(image, x - d, y), s_orange, 90)))
                {
                    outlined++;
                }
            }
        }
        return (outlined, bare);
    }

    private static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        // The data is read as rows of three bytes a pixel, without alpha.
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>
    /// The three channel differences are summed, so the tolerance is shared: (235, 235, 235) is
    /// exactly 60 from white and fails a tolerance of 60.
    /// </summary>
    private static bool Near((byte R, byte G, byte B) pixel, (int R, int G, int B) colour, int tolerance) =>
        Math.Abs(pixel.R - colour.R) + Math.Abs(pixel.G - colour.G) + Math.Abs(pixel.B - colour.B) < tolerance;

    /// <summary>The band of one line: the canvas width less 40 units each side, 120 units high round its centre.</summary>
    private static (int X0, int Y0, int X1, int Y1) Line(ImageResult image, float scale, int line)
    {
        var centre = TextEffectsScene.LineCentres[line];
        // At scale 1.5 the band runs from x 60 to 1020. The lower edge is cut at the image height
        // so that pixel reads stay within the data.
        return ((int)(40 * scale), (int)((centre - 60f) * scale), (int)(680 * scale), Math.Min(image.Height, (int)((centre + 60f) * scale)));
    }
}
