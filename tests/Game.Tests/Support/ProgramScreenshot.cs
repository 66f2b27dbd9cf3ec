using StbImageSharp;

namespace GameFramework.Tests.Support;

/// <summary>Runs the program in a window with the given options and returns the screenshot it wrote.</summary>
public static class ProgramScreenshot
{
    /// <summary>What the window library and the program's own probe say when the virtual display turns a client away.</summary>
    private static readonly string[] s_displayRefusals = ["Failed to open display", "does not answer"];

    /// <summary>The game's own build, beside which the packer wrote the bundles and atlases.</summary>
    public static string GameBuild => GameProcess.GameBuild;

    public static ImageResult Take(params string[] options) => TakeKeeping(null, AppContext.BaseDirectory, options);

    /// <summary>
    /// As <see cref="Take"/>, with the program of another folder (the game's own build holds its packaged bundles),
    /// and a copy of the picture kept at <paramref name="keepAs"/> when given.
    /// </summary>
    public static ImageResult TakeKeeping(string? keepAs, string programFolder, params string[] options) =>
        TakeWithOutput(keepAs, programFolder, options).Image;

    /// <summary>As <see cref="TakeKeeping"/>, with what the program wrote to its error and standard output.</summary>
    public static (ImageResult Image, string Output) TakeWithOutput(string? keepAs, string programFolder, params string[] options) =>
        TakeWithOutput(new Dictionary<string, string?>(), keepAs, programFolder, options);

    /// <summary>As <see cref="TakeWithOutput(string?, string, string[])"/>, with these environment variables set for the program.</summary>
    public static (ImageResult Image, string Output) TakeWithOutput(
        IReadOnlyDictionary<string, string?> environment, string? keepAs, string programFolder, params string[] options)
    {
        var shot = TestDataHome.NewFolder("shot") + ".png";
        var (exitCode, output) = Run(environment, programFolder, ["--screenshot", shot, .. options]);
        Assert.True(exitCode == 0, output);
        try
        {
            if (keepAs != null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(keepAs))!);
                File.Copy(shot, keepAs, overwrite: true);
            }
            return (ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue), output);
        }
        finally
        {
            File.Delete(shot);
        }
    }

    /// <summary>Runs the program of a folder with the options; its exit code and what it wrote to its error and standard output.</summary>
    public static (int ExitCode, string Output) Run(string programFolder, params string[] options) =>
        Run(new Dictionary<string, string?>(), programFolder, options);

    /// <summary>As <see cref="Run(string, string[])"/>, with these environment variables set for the program.</summary>
    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string?> environment, string programFolder, params string[] options)
    {
        for (var attempt = 1; ; attempt++)
        {
            using var program = Start(environment, programFolder, options);
            var output = program.Process.StandardOutput.ReadToEndAsync();
            var errors = program.Process.StandardError.ReadToEndAsync();
            Assert.True(program.Process.WaitForExit(60_000), "the program did not exit");
            var said = errors.Result + output.Result;
            // The virtual display now and then turns a window away while many open at once; that says nothing of the game.
            if (attempt < VirtualDisplay.ProgramTries && s_displayRefusals.Any(refusal => said.Contains(refusal, StringComparison.Ordinal)))
            {
                continue;
            }
            return (program.Process.ExitCode, said);
        }
    }

    /// <summary>Starts the program of a folder with the options, its output redirected, and returns at once; disposing it ends the program.</summary>
    internal static GameProcess Start(IReadOnlyDictionary<string, string?> environment, string programFolder, params string[] options) =>
        new(programFolder, options, environment);

    /// <summary>Every colour on the picture, packed as 0xRRGGBB, with how many pixels have it.</summary>
    public static Dictionary<int, int> Colours(ImageResult image)
    {
        var colours = new Dictionary<int, int>();
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            var colour = image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2];
            colours[colour] = colours.GetValueOrDefault(colour) + 1;
        }
        return colours;
    }

    /// <summary>The percentage of the region's pixels near the colour.</summary>
    public static int PercentNear(ImageResult image, (int R, int G, int B) colour, (int X0, int Y0, int X1, int Y1) region, int tolerance = 40) =>
        100 * CountNear(image, colour, region, tolerance) / Math.Max(1, (region.X1 - region.X0) * (region.Y1 - region.Y0));

    /// <summary>Pixels inside a region (top-left origin, clipped to the picture) within a tolerance of a colour.</summary>
    public static int CountNear(ImageResult image, (int R, int G, int B) colour, (int X0, int Y0, int X1, int Y1) region, int tolerance = 40)
    {
        var count = 0;
        for (var y = Math.Max(0, region.Y0); y < Math.Min(image.Height, region.Y1); y++)
        {
            for (var x = Math.Max(0, region.X0); x < Math.Min(image.Width, region.X1); x++)
            {
                var i = (y * image.Width + x) * 3;
                if (Math.Abs(image.Data[i] - colour.R) + Math.Abs(image.Data[i + 1] - colour.G) + Math.Abs(image.Data[i + 2] - colour.B) < tolerance)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
