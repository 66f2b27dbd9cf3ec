using Proj_Pelloway.Showcase;

namespace Proj_Pelloway;

/// <summary>
/// Command-line options: "--headless", "--frames N", "--screenshot FILE", "--scene NAME", "--size WxH" (the window's
/// size in place of the portrait fit to the screen), "--resize WxH" (resizes the window at the end of frame
/// <see cref="ResizeFrame"/>, as a player dragging its edge would), "--fixed-step", "--stepped" (runs frames only as standard input asks, so a driver can act between frames), "--switch-at N" (returns to the
/// game menu at frame N, so the transition cover can be seen mid-fade), "--open NAME", "--gm NAME=TEXT" (repeatable), "--seed N" (seeds the
/// game's random draws, so a run can be played again exactly). Without a
/// scene the program starts the game through the boot scene; "--open" then opens a screen or a built-in dialog once the start
/// chain has run, and each "--gm" runs a developer-panel command once the first customer stands.
/// A screenshot run steps a fixed clock, so frame N shows the same state on any machine.
/// </summary>
public sealed record ProgramOptions(bool Headless, int? Frames, string? ScreenshotPath, string? SceneName, string? OpenName = null)
{
    /// <summary>The window size asked for, if any.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The frame at whose end "--resize" takes effect: once the start chain has drawn its first screen.</summary>
    public const int ResizeFrame = 10;

    /// <summary>The size the window takes after the start, if any.</summary>
    public (int Width, int Height)? ResizeTo { get; init; }

    /// <summary>Whether the window steps a fixed clock with no frame cap.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Whether the window runs frames only when standard input asks for them, on the fixed clock.</summary>
    public bool Stepped { get; init; }

    /// <summary>The frame at whose end the game starts its switch back to the game menu, if any.</summary>
    public int? SwitchAtFrame { get; init; }

    /// <summary>The seed of the game's random draws, if one was given.</summary>
    public int? Seed { get; init; }

    /// <summary>Developer-panel commands to run once the game stands, in order.</summary>
    public IReadOnlyList<(string Name, string Text)> DebugCommands { get; init; } = [];

    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var headless = false;
        int? frames = null;
        string? screenshot = null;
        string? scene = null;
        string? open = null;
        var fixedStep = false;
        var stepped = false;
        (int, int)? size = null;
        (int, int)? resize = null;
        int? switchAt = null;
        var commands = new List<(string, string)>();
        int? seed = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    headless = true;
                    break;
                case "--fixed-step":
                    fixedStep = true;
                    break;
                case "--stepped":
                    stepped = true;
                    break;
                case "--frames" when i + 1 < args.Count && int.TryParse(args[i + 1], out var count) && count > 0:
                    frames = count;
                    i++;
                    break;
                case "--switch-at" when i + 1 < args.Count && int.TryParse(args[i + 1], out var frame) && frame > 0:
                    switchAt = frame;
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Count:
                    screenshot = args[++i];
                    break;
                case "--size" when i + 1 < args.Count && ParseSize(args[i + 1]) is { } parsed:
                    size = parsed;
                    i++;
                    break;
                case "--resize" when i + 1 < args.Count && ParseSize(args[i + 1]) is { } later:
                    resize = later;
                    i++;
                    break;
                case "--scene" when i + 1 < args.Count && ShowcaseScenes.All.ContainsKey(args[i + 1]):
                    scene = args[++i].ToLowerInvariant();
                    break;
                case "--open" when i + 1 < args.Count:
                    open = args[++i];
                    break;
                case "--seed" when i + 1 < args.Count && int.TryParse(args[i + 1], out var given):
                    seed = given;
                    i++;
                    break;
                case "--gm" when i + 1 < args.Count && args[i + 1].IndexOf('=') > 0:
                    var command = args[++i];
                    var cut = command.IndexOf('=');
                    commands.Add((command[..cut], command[(cut + 1)..]));
                    break;
                default:
                    throw new ArgumentException($"Unknown or incomplete option '{args[i]}'. Options: --headless, --frames N, --screenshot FILE, --size WxH, --resize WxH, --fixed-step, --stepped, --switch-at N, --gm NAME=TEXT, --seed N, --scene "
                        + string.Join("|", ShowcaseScenes.All.Keys) + ", --open SCREEN|" + string.Join("|", ScreenOpener.BuiltinDialogs) + ".");
            }
        }
        if (screenshot is not null && headless)
        {
            throw new ArgumentException("--screenshot needs the window; it cannot be combined with --headless.");
        }
        if ((open is not null || commands.Count > 0) && scene is not null)
        {
            throw new ArgumentException("--open and --gm act on the game; they cannot be combined with --scene.");
        }
        return new ProgramOptions(headless, frames ?? (screenshot is null ? null : 10), screenshot, scene, open) { WindowSize = size, ResizeTo = resize, FixedStep = fixedStep || stepped || screenshot is not null, Stepped = stepped, SwitchAtFrame = switchAt, DebugCommands = commands, Seed = seed };
    }

    private static (int, int)? ParseSize(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out var width) && int.TryParse(parts[1], out var height) && width > 0 && height > 0
            ? (width, height)
            : null;
    }
}
