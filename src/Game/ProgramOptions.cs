using Proj_Pelloway.Showcase;

namespace Proj_Pelloway;

/// <summary>Command-line options: "--headless", "--frames N", "--screenshot FILE", "--scene NAME". Without a scene
/// the program starts the game through the boot scene.</summary>
public sealed record ProgramOptions(bool Headless, int? Frames, string? ScreenshotPath, string? SceneName)
{
    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var headless = false;
        int? frames = null;
        string? screenshot = null;
        string? scene = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    headless = true;
                    break;
                case "--frames" when i + 1 < args.Count && int.TryParse(args[i + 1], out var count) && count > 0:
                    frames = count;
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Count:
                    screenshot = args[++i];
                    break;
                case "--scene" when i + 1 < args.Count && ShowcaseScenes.All.ContainsKey(args[i + 1]):
                    scene = args[++i].ToLowerInvariant();
                    break;
                default:
                    throw new ArgumentException($"Unknown or incomplete option '{args[i]}'. Options: --headless, --frames N, --screenshot FILE, --scene "
                        + string.Join("|", ShowcaseScenes.All.Keys) + ".");
            }
        }
        if (screenshot is not null && headless)
        {
            throw new ArgumentException("--screenshot needs the window; it cannot be combined with --headless.");
        }
        return new ProgramOptions(headless, frames ?? (screenshot is null ? null : 10), screenshot, scene);
    }
}
