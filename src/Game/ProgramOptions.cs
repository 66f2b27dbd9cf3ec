using System.Globalization;
using System.Text;
using Proj_Pelloway.Showcase;

namespace Proj_Pelloway;

/// <summary>
/// The program's command line, parsed from the one table of options (<see cref="Table"/>), from which the usage text
/// is written too. A value that does not fit names the option and the value; an option nobody knows, or a value
/// missing at the end, names the argument.
/// </summary>
public sealed record ProgramOptions
{
    /// <summary>The frame at whose end "--resize" takes effect: once the start chain has drawn its first screen.</summary>
    public const int ResizeFrame = 10;

    /// <summary>The frame a screenshot shows when no "--frames" is given.</summary>
    public const int ScreenshotFrame = 10;

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The showcase scene to open in place of the game, lower case.</summary>
    public string? SceneName { get; init; }

    /// <summary>The screen or built-in dialog to open once the start chain has run.</summary>
    public string? OpenName { get; init; }

    /// <summary>The window size asked for, if any.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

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

    /// <summary>The debug console's view to open once it starts: "log" (its full window) or "gm" (the GM window).</summary>
    public string? ConsoleView { get; init; }

    /// <summary>Developer-panel commands to run once the game stands, in order.</summary>
    public IReadOnlyList<(string Name, string Text)> DebugCommands { get; init; } = [];

    public static readonly IReadOnlyList<ProgramOption> Table =
    [
        new("--help", null, "prints this text and exits", "--help", static (o, _) => o with { ShowHelp = true }) { ShortName = "-h" },
        new("--version", null, "prints the version and the build stamp and exits", "--version", static (o, _) => o with { ShowVersion = true }),
        new("--headless", null, "runs without a window, sound or input (one frame unless --frames)", "--headless --frames 300",
            static (o, _) => o with { Headless = true }),
        new("--frames", "N", "stops after N frames", "--frames 300", static (o, v) => o with { Frames = Positive("--frames", v) }),
        new("--screenshot", "FILE", $"writes a PNG of the last frame (frame {ScreenshotFrame} unless --frames) and exits; fails when none was written",
            "--screenshot shot.png", static (o, v) => o with { ScreenshotPath = v }),
        new("--fixed-step", null, "steps a fixed clock of 1/60 s a frame with no frame cap, so frame N shows the same state on any machine (screenshot runs always do)",
            "--fixed-step", static (o, _) => o with { FixedStep = true }),
        new("--stepped", null, "runs frames only as standard input asks, on the fixed clock, so a driver can act between frames",
            "--stepped", static (o, _) => o with { Stepped = true, FixedStep = true }),
        new("--size", "WxH", "opens the window at this size in place of the kept or fitted one", "--size 720x1280",
            static (o, v) => o with { WindowSize = Size("--size", v) }),
        new("--resize", "WxH", $"resizes the window at the end of frame {ResizeFrame}, as a player dragging its edge would", "--resize 1280x720",
            static (o, v) => o with { ResizeTo = Size("--resize", v) }),
        new("--switch-at", "N", "starts the return to the game menu at frame N, to catch the transition mid-fade", "--switch-at 120",
            static (o, v) => o with { SwitchAtFrame = Positive("--switch-at", v) }),
        new("--scene", "NAME", "opens one showcase scene in place of the game (any case)", "--scene widgets",
            static (o, v) => o with { SceneName = Scene(v) }),
        new("--open", "SCREEN", "opens a screen by its class name, or " + string.Join(", ", ScreenOpener.BuiltinDialogs) + ", over the game once it has started",
            "--open SettingUI", static (o, v) => o with { OpenName = Screen(v) }),
        new("--gm", "NAME=TEXT", "runs a developer-panel command once the first customer stands (repeatable, debug builds)", "--gm 设置AB渠道=1",
            static (o, v) => o with { DebugCommands = [.. o.DebugCommands, Command(v)] }),
        new("--console", "VIEW", "opens the debug console's window (log), one of its pages by path, or the GM window (gm) once the console starts (debug builds)", "--console Information/System",
            static (o, v) => o with { ConsoleView = ConsoleViewOf(v) }),
        new("--seed", "N", "seeds the game's random draws, so a run can be played again exactly", "--seed 7",
            static (o, v) => o with { Seed = Number("--seed", "a whole number", v, int.MinValue) }),
    ];

    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ProgramOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var option = Table.FirstOrDefault(row => row.Matches(args[i]))
                ?? throw new ArgumentException($"Unknown option '{args[i]}'; --help lists the options.");
            if (option.TakesValue && i + 1 >= args.Count)
            {
                throw new ArgumentException($"{option.Name} needs a value: {option.Name} {option.Value}");
            }
            options = option.Apply(options, option.TakesValue ? args[++i] : string.Empty);
        }
        return options.Checked();
    }

    /// <summary>The usage text: what the program is, each option of the table, and the exit codes.</summary>
    public static string Usage()
    {
        var width = Table.Max(row => row.Synopsis.Length) + 2;
        var text = new StringBuilder("Usage: Game [OPTION]...\nPelloway, a truck-loading puzzle game. Without options it opens its window and plays.\n\n");
        foreach (var row in Table)
        {
            text.Append("  ").Append(row.Synopsis.PadRight(width)).Append(row.Meaning).Append('\n');
        }
        text.Append('\n').Append(RunOutcome.Meanings).Append('\n');
        return text.ToString();
    }

    private ProgramOptions Checked()
    {
        if (ScreenshotPath is not null && Headless)
        {
            throw new ArgumentException("--screenshot needs the window; it cannot be combined with --headless.");
        }
        if ((OpenName is not null || DebugCommands.Count > 0 || ConsoleView is not null) && SceneName is not null)
        {
            throw new ArgumentException("--open, --gm and --console act on the game; they cannot be combined with --scene.");
        }
        return ScreenshotPath is null ? this : this with { Frames = Frames ?? ScreenshotFrame, FixedStep = true };
    }

    private static string ConsoleViewOf(string text) =>
        text is GameLaunch.ConsoleLogView or GameLaunch.ConsoleGmView || text.Contains('/', StringComparison.Ordinal)
            ? text
            : throw Refused("--console", GameLaunch.ConsoleLogView + ", " + GameLaunch.ConsoleGmView + " or a page path", text);

    private static int Positive(string option, string text) => Number(option, "a whole number above 0", text, 1);

    private static int Number(string option, string kind, string text, int least) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= least
            ? value
            : throw Refused(option, kind, text);

    private static (int, int) Size(string option, string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width > 0
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height > 0
            ? (width, height)
            : throw Refused(option, "WIDTHxHEIGHT in pixels", text);
    }

    private static string Scene(string text) =>
        ShowcaseScenes.All.ContainsKey(text)
            ? text.ToLowerInvariant()
            : throw Refused("--scene", "one of " + string.Join(", ", ShowcaseScenes.All.Keys), text);

    private static string Screen(string text) =>
        ScreenOpener.Knows(text) ? text : throw Refused("--open", "a screen's class name or one of " + string.Join(", ", ScreenOpener.BuiltinDialogs), text);

    private static (string, string) Command(string text)
    {
        var cut = text.IndexOf('=');
        return cut > 0 ? (text[..cut], text[(cut + 1)..]) : throw Refused("--gm", "NAME=TEXT", text);
    }

    private static ArgumentException Refused(string option, string kind, string text) => new($"{option} must be {kind}, got '{text}'");
}
