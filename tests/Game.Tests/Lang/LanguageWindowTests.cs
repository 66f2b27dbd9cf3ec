using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Proj_Pelloway.Showcase.Sample;

namespace GameFramework.Tests.Lang;

[EngineFree]
public sealed class LanguageWindowTests
{
    private const int Tolerance = 60;

    /// <summary>The game opened with the sample screen under each device language, on a fresh persistent folder so no
    /// stored choice wins: each picks its language and draws the screen's title in it, each title a different picture.</summary>
    [WindowFact]
    public void The_device_language_picks_the_screens_language_and_every_script_draws()
    {
        var titles = new Dictionary<string, byte[]>();
        Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "screenshots"));
        foreach (var (lang, expected) in new[] { ("zh_CN", "ZH_CN"), ("ja", "JA"), ("ko", "KO"), ("ru", "RU"), ("ar", "AR"), ("th", "Th") })
        {
            using var home = new TempFolder();
            var kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "lang-" + lang.ToLowerInvariant() + ".png");
            var environment = new Dictionary<string, string?> { ["LANG"] = lang + ".UTF-8", ["PELLOWAY_DATA_HOME"] = home.Path };
            var (exitCode, output) = ProgramScreenshot.Run(environment, ProgramScreenshot.GameBuild,
                "--screenshot", kept, "--open", nameof(SampleScreen), "--frames", "120");
            Assert.True(exitCode == 0, output);
            Assert.Contains("APP语言环境为:" + expected, output);
            var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(kept), StbImageSharp.ColorComponents.RedGreenBlue);

            var title = TitleBand(image);
            // A two-glyph title on a window narrower than the design has only about 130 white fill pixels.
            Assert.True(ProgramScreenshot.CountNear(image, (0xFF, 0xFF, 0xFF), TitleRegion(image), Tolerance) > 100, $"no title drawn for {lang}");
            Assert.DoesNotContain(titles, other => other.Value.AsSpan().SequenceEqual(title));
            titles[lang] = title;
        }
    }

    /// <summary>The title's place: a 420 x 80 box 12 units below the top of the 720-unit-high panel.</summary>
    private static (int X0, int Y0, int X1, int Y1) TitleRegion(StbImageSharp.ImageResult image)
    {
        // The canvas matches the width on windows narrower than the design and the height on wider ones.
        var scale = Math.Min(image.Width / 720f, image.Height / 1280f);
        int X(float canvas) => (int)(image.Width / 2f + canvas * scale);
        int Y(float canvasFromTop) => (int)(image.Height / 2f + (canvasFromTop - 360f) * scale);
        return (X(-210), Y(12), X(210), Y(92));
    }

    private static byte[] TitleBand(StbImageSharp.ImageResult image)
    {
        var (x0, y0, x1, y1) = TitleRegion(image);
        var band = new List<byte>();
        for (var y = y0; y < y1; y++)
        {
            band.AddRange(image.Data.AsSpan((y * image.Width + x0) * 3, (x1 - x0) * 3).ToArray());
        }
        return band.ToArray();
    }
}
