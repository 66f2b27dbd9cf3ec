using System.Diagnostics;
using StbImageSharp;

namespace GameFramework.Tests.Support;

/// <summary>
/// The game's own build running in a real window of a given size, driven with the X server's own mouse and keys
/// (xdotool) and pictured with ImageMagick's import; its persistent folder is a temp folder, removed afterwards.
/// Pictures are kept under the tests' "screenshots" folder.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private const string LevelLoadedLine = "生成物品模型";

    private static readonly string s_gameBuild = AppContext.BaseDirectory.Replace("tests/Game.Tests", "src/Game", StringComparison.Ordinal);
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private readonly string _home = Path.Combine(Path.GetTempPath(), $"pelloway-window-{Guid.NewGuid():N}");
    private readonly List<string> _lines = new();
    private readonly ManualResetEventSlim _levelLoaded = new();

    /// <summary>Starts the game, or with <paramref name="options"/> (such as "--scene NAME") whatever they open.</summary>
    public GameWindow(int width, int height, params string[] options)
    {
        var start = new ProcessStartInfo("dotnet", ["exec", Path.Combine(s_gameBuild, "Game.dll"), "--size", $"{width}x{height}", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = _home },
        };
        Game = Process.Start(start)!;
        Game.OutputDataReceived += (_, line) => OnLine(line.Data ?? string.Empty);
        Game.BeginOutputReadLine();
        Game.BeginErrorReadLine();
        Id = Run("xdotool", "search", "--sync", "--name", "^Pelloway$").Split('\n')[0].Trim();
    }

    /// <summary>Whether the tools are installed (the CI script installs them); window tests return early without.</summary>
    public static bool ToolsPresent => HasTool("xdotool") && HasTool("import");

    public Process Game { get; }

    /// <summary>The X window's id.</summary>
    public string Id { get; }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    /// <summary>Waits for the first level's pieces to be made; false when they were not within a minute.</summary>
    public bool WaitForLevel() => _levelLoaded.Wait(60_000);

    /// <summary>Waits for a line holding the text; false when none came within the time.</summary>
    public bool WaitForLine(string text, int milliseconds)
    {
        var until = Environment.TickCount64 + milliseconds;
        while (!Lines.Any(line => line.Contains(text, StringComparison.Ordinal)))
        {
            if (Environment.TickCount64 > until)
            {
                return false;
            }
            Thread.Sleep(25);
        }
        return true;
    }

    public ImageResult Capture(string name)
    {
        Directory.CreateDirectory(s_kept);
        var path = Path.Combine(s_kept, name);
        Run("import", "-window", Id, path);
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
    }

    /// <summary>Presses and lets go of a key (an xdotool key name) in the window.</summary>
    public void Key(string key)
    {
        Run("xdotool", "windowactivate", "--sync", Id);
        Run("xdotool", "keydown", key);
        Thread.Sleep(120);
        Run("xdotool", "keyup", key);
    }

    public static string Run(string tool, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(30_000), $"{tool} did not finish");
        return output;
    }

    public void Dispose()
    {
        if (!Game.HasExited)
        {
            Game.Kill();
        }
        Game.WaitForExit();
        Game.Dispose();
        _levelLoaded.Dispose();
        if (Directory.Exists(_home))
        {
            Directory.Delete(_home, recursive: true);
        }
    }

    private void OnLine(string line)
    {
        lock (_lines)
        {
            _lines.Add(line);
        }
        if (line.Contains(LevelLoadedLine, StringComparison.Ordinal))
        {
            _levelLoaded.Set();
        }
    }

    private static bool HasTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, name)));
}
