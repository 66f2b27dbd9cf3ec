using System.Diagnostics;
using System.Numerics;
using GameFramework.Tests.Play;
using StbImageSharp;

namespace GameFramework.Tests.Support;

/// <summary>
/// The game's own build running in a real window of a given size, driven with the X server's own mouse and keys
/// (xdotool) and pictured with ImageMagick's import; it runs as a <see cref="GameProcess"/>, in a folder of its own.
/// Pictures are kept under the tests' "screenshots" folder.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private const string LevelLoadedLine = "生成物品模型";

    /// <summary>The fixed clock of a stepped game.</summary>
    private const int FramesPerSecond = 60;

    /// <summary>The frames a stepped game runs between looks at its log while a line is awaited.</summary>
    private const int AwaitStepFrames = 6;

    private const int CaptureTries = 3;

    /// <summary>The design canvas's height; the game's canvas matches the window's height to it.</summary>
    private const float CanvasHeight = 1280f;

    /// <summary>The in-level screen's start button, from the canvas's middle (y up).</summary>
    private static readonly Vector2 s_choseButton = new(140f, -404f);

    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private readonly GameProcess _program;
    private readonly List<string> _lines = new();
    private readonly ManualResetEventSlim _levelLoaded = new();
    private readonly ManualResetEventSlim _customerReady = new();
    private readonly SemaphoreSlim _framesRun = new(0);
    private readonly bool _stepped;
    private (int X, int Y)? _origin;

    /// <summary>Starts the game's build in a window of the size, with further program options if given.</summary>
    public GameWindow(int width, int height, params string[] options)
        : this(width, height, stepped: false, options)
    {
    }

    /// <summary>
    /// As the other, and when <paramref name="stepped"/> the game runs frames only as <see cref="Play"/> asks, on the
    /// fixed clock, so each step of a script lands in the frame it was recorded for however slow the machine is.
    /// </summary>
    public GameWindow(int width, int height, bool stepped, params string[] options)
    {
        Width = width;
        Height = height;
        _stepped = stepped;
        options = stepped ? ["--stepped", .. options] : options;
        (_program, Id) = Open(["--size", $"{width}x{height}", .. options]);
        Game = _program.Process;
    }

    /// <summary>
    /// Starts the game on a display of its own and finds its window. A virtual display started beside others can
    /// turn clients away, which leaves no window to find; the game then starts again on a new one.
    /// </summary>
    private (GameProcess Program, string Id) Open(string[] options)
    {
        for (var attempt = 1; ; attempt++)
        {
            var program = new GameProcess(GameProcess.GameBuild, options, ownDisplay: true);
            program.Process.OutputDataReceived += (_, line) => OnLine(line.Data ?? string.Empty);
            program.Process.BeginOutputReadLine();
            program.Process.BeginErrorReadLine();
            var id = Run(program, "xdotool", "search", "--sync", "--name", "^Pelloway$").Split('\n')[0].Trim();
            if (id.Length > 0)
            {
                return (program, id);
            }
            program.Dispose();
            if (attempt == VirtualDisplay.ProgramTries)
            {
                throw new InvalidOperationException("the game's window never showed:\n" + string.Join('\n', Lines));
            }
            lock (_lines)
            {
                _lines.Clear();
            }
        }
    }

    /// <summary>Whether the tools are installed (the CI script installs them); tests that need them are skipped without.</summary>
    public static bool ToolsPresent => HasTool("xdotool") && HasTool("import");

    public Process Game { get; }

    public int Width { get; }

    public int Height { get; }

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

    /// <summary>Waits for the in-level screen's first customer to stand ready; false when it did not within a minute.</summary>
    public bool WaitForCustomer() => _customerReady.Wait(60_000);

    /// <summary>Waits for the customer, clicks the start button as a player would, and waits for the level's pieces.</summary>
    public bool StartFirstLevel()
    {
        if (!WaitForCustomer())
        {
            return false;
        }
        Thread.Sleep(300);
        Click(CanvasPoint(s_choseButton));
        return WaitForLevel();
    }

    /// <summary>A window pixel (from the top left) of a point of the design canvas given from its middle, y up.</summary>
    public (int X, int Y) CanvasPoint(Vector2 fromMiddle)
    {
        var scale = Height / CanvasHeight;
        return ((int)(Width / 2f + fromMiddle.X * scale), (int)(Height / 2f - fromMiddle.Y * scale));
    }

    /// <summary>Moves the X server's pointer onto the window pixel, then presses and lets go as a person does.</summary>
    public void Click((int X, int Y) pixel)
    {
        MoveTo(pixel);
        Thread.Sleep(150);
        Run("xdotool", "mousedown", "1");
        Thread.Sleep(160);
        Run("xdotool", "mouseup", "1");
    }

    /// <summary>Moves the pointer onto a screen point (pixels from the bottom left) without pressing.</summary>
    public void MovePointer(Vector2 screen) => MoveTo(Pixel(screen));

    /// <summary>Clicks a screen point given as the game sees it: pixels from the bottom left.</summary>
    public void Click(Vector2 screen) => Click(Pixel(screen));

    /// <summary>
    /// Plays steps recorded on a headless run of the same size, and gives the screenshots by name. In real time it
    /// goes at a person's pace: a move a frame, after each release a rest while the play settles (tap lock, pause
    /// after a drop), and the recorded waits. Stepped, every press, move and release is followed by the frame the
    /// headless run gave it, and rests and waits are counted in frames of the fixed clock.
    /// </summary>
    public Dictionary<string, ImageResult> Play(IEnumerable<PointerStep> steps, int restAfterReleaseMs = 800)
    {
        var shots = new Dictionary<string, ImageResult>();
        var last = PointerStepKind.Release;
        foreach (var step in steps)
        {
            switch (step.Kind)
            {
                case PointerStepKind.Press:
                    MoveTo(Pixel(step.At));
                    Pace(milliseconds: 120, frames: 0);
                    Run("xdotool", "mousedown", "1");
                    Pace(milliseconds: 0, frames: 1);
                    break;
                case PointerStepKind.Move:
                    MoveTo(Pixel(step.At));
                    Pace(milliseconds: 20, frames: 1);
                    break;
                case PointerStepKind.Release:
                    // A tap is a quick click; a drag rests a moment where it ends before letting go.
                    Pace(milliseconds: last == PointerStepKind.Press ? 40 : 120, frames: 0);
                    Run("xdotool", "mouseup", "1");
                    var rest = step.Count > 0 ? step.Count : restAfterReleaseMs;
                    Pace(rest, 1 + FramesOf(rest));
                    break;
                case PointerStepKind.Await:
                    if (!AwaitLines(step.Text!, step.Count))
                    {
                        Assert.Fail($"the game did not log \"{step.Text}\" {step.Count} times; {KeepFailure()}; its last lines:\n" + string.Join('\n', Lines.TakeLast(20)));
                    }
                    break;
                case PointerStepKind.Rest:
                    Pace(step.Count, FramesOf(step.Count));
                    break;
                default:
                    shots[step.Text!] = Capture(step.Text!);
                    break;
            }
            last = step.Kind;
        }
        return shots;
    }

    /// <summary>Lets the game go on: for the time in real time, or for the frames when stepped.</summary>
    private void Pace(int milliseconds, int frames)
    {
        if (!_stepped)
        {
            Thread.Sleep(milliseconds);
        }
        else if (frames > 0)
        {
            Step(frames);
        }
    }

    /// <summary>Has the stepped game run the frames and waits for its answer.</summary>
    private void Step(int frames)
    {
        Game.StandardInput.WriteLine(Proj_Pelloway.FrameStepper.Request + frames);
        Game.StandardInput.Flush();
        if (!_framesRun.Wait(60_000))
        {
            // Only a failure keeps the picture: the message of an assertion that holds is built all the same.
            Assert.Fail($"the game did not run {frames} frames; {KeepFailure()}");
        }
    }

    /// <summary>Until that many lines hold the text: in real time for up to a minute, stepped for a minute of frames.</summary>
    private bool AwaitLines(string text, int count)
    {
        if (!_stepped)
        {
            return WaitForLines(text, count);
        }
        for (var frames = 0; CountLines(text) < count; frames += AwaitStepFrames)
        {
            if (frames >= FramesOf(60_000) || Game.HasExited)
            {
                return false;
            }
            Step(AwaitStepFrames);
        }
        return true;
    }

    private static int FramesOf(int milliseconds) => (int)Math.Ceiling(milliseconds * FramesPerSecond / 1000f);

    /// <summary>Waits for the game to end and for the last of its output to be read; false when it did not end within the time.</summary>
    public bool WaitForExit(int milliseconds)
    {
        if (!Game.WaitForExit(milliseconds))
        {
            return false;
        }
        Game.WaitForExit(); // with a timeout the wait ends before the output is read to its end
        return true;
    }

    /// <summary>Waits for a line holding the text; false when none came within the time.</summary>
    public bool WaitForLine(string text, int milliseconds) => WaitForLines(text, 1, milliseconds);

    /// <summary>How many output lines so far hold the text.</summary>
    public int CountLines(string text) => Lines.Count(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Waits until that many lines hold the text; false when they did not within the time.</summary>
    public bool WaitForLines(string text, int count, int timeoutMs = 60_000)
    {
        var until = DateTime.UtcNow.AddMilliseconds(timeoutMs);
        while (CountLines(text) < count)
        {
            if (DateTime.UtcNow > until || Game.HasExited)
            {
                return false;
            }
            Thread.Sleep(100);
        }
        return true;
    }

    private (int X, int Y) Pixel(Vector2 screen) => ((int)screen.X, Height - 1 - (int)screen.Y);

    private void MoveTo((int X, int Y) pixel)
    {
        _origin ??= Origin();
        Run("xdotool", "mousemove", $"{_origin.Value.X + pixel.X}", $"{_origin.Value.Y + pixel.Y}");
    }

    private (int X, int Y) Origin()
    {
        var shell = Run("xdotool", "getwindowgeometry", "--shell", Id).Split('\n');
        int Value(string key) => int.Parse(shell.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
        return (Value("X"), Value("Y"));
    }

    /// <summary>
    /// Pictures the window until the picture shows what is awaited, keeping the last one under the name; false when
    /// it never did within the time.
    /// </summary>
    public bool WaitForPicture(string name, Func<ImageResult, bool> shows, out ImageResult picture, int timeoutMs = 15_000)
    {
        var until = DateTime.UtcNow.AddMilliseconds(timeoutMs);
        while (!shows(picture = Capture(name)))
        {
            if (DateTime.UtcNow > until || Game.HasExited)
            {
                return false;
            }
            Thread.Sleep(50);
        }
        return true;
    }

    /// <summary>Keeps the window's picture and its whole log beside the screenshots, named for the failure; where they are.</summary>
    private string KeepFailure()
    {
        var name = $"failed-{DateTime.UtcNow:HHmmss}-{Environment.ProcessId}";
        Capture(name + ".png");
        File.WriteAllLines(Path.Combine(s_kept, name + ".log"), Lines);
        return $"kept as {name}.png and .log in {s_kept}";
    }

    /// <summary>
    /// Pictures the window with ImageMagick's import into the screenshots folder. A picture is written to a file of
    /// its own and moved into place, so a reader never sees half of one; import, which can miss a window being
    /// redrawn on a busy machine, gets a few tries.
    /// </summary>
    public ImageResult Capture(string name)
    {
        Directory.CreateDirectory(s_kept);
        var path = Path.Combine(s_kept, name);
        var written = TestDataHome.NewFolder("capture") + Path.GetExtension(name);
        for (var attempt = 1; ; attempt++)
        {
            Run("import", "-window", Id, written);
            try
            {
                var picture = ImageResult.FromMemory(File.ReadAllBytes(written), ColorComponents.RedGreenBlue);
                File.Move(written, path, overwrite: true);
                return picture;
            }
            catch (Exception) when (attempt < CaptureTries)
            {
                Thread.Sleep(100);
            }
        }
    }

    /// <summary>Presses and lets go of a key (an xdotool key name) in the window.</summary>
    public void Key(string key)
    {
        Run("xdotool", "windowactivate", "--sync", Id);
        Run("xdotool", "keydown", key);
        Thread.Sleep(120);
        Run("xdotool", "keyup", key);
    }

    /// <summary>Runs an X tool (xdotool, import) against the window's display; what it printed.</summary>
    public string Run(string tool, params string[] arguments) => Run(_program, tool, arguments);

    private static string Run(GameProcess program, string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = program.Display?.Name ?? Environment.GetEnvironmentVariable("DISPLAY");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(30_000), $"{tool} did not finish");
        return output;
    }

    public void Dispose()
    {
        _program.Dispose();
        _levelLoaded.Dispose();
        _customerReady.Dispose();
        _framesRun.Dispose();
    }

    private void OnLine(string line)
    {
        if (_stepped && line.StartsWith(Proj_Pelloway.FrameStepper.Answer, StringComparison.Ordinal))
        {
            _framesRun.Release();
            return;
        }
        lock (_lines)
        {
            _lines.Add(line);
        }
        if (line.Contains(LevelLoadedLine, StringComparison.Ordinal))
        {
            _levelLoaded.Set();
        }
        if (line.Contains(Proj_Pelloway.UI.MainMenu.MainUI.CustomerReadyLine, StringComparison.Ordinal))
        {
            _customerReady.Set();
        }
    }

    internal static bool HasTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, name)));
}
