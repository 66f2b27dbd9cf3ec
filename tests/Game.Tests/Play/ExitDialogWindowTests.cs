using System.Diagnostics;
using GameFramework.Tests.Support;
using StbImageSharp;

namespace GameFramework.Tests.Play;

/// <summary>
/// The running game in a real window: Escape, the phone's back key, opens the native side's quit dialog; No leaves
/// the game running, Yes ends it through the engine. Needs xdotool and ImageMagick's import (the CI script installs
/// them); skipped without them.
/// </summary>
public sealed class ExitDialogWindowTests
{
    private const int Width = 518;
    private const int Height = 921;

    private static readonly string GameBuild = AppContext.BaseDirectory.Replace("tests/Game.Tests", "src/Game", StringComparison.Ordinal);
    private static readonly string Kept = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [WindowFact]
    public void Escape_opens_the_quit_dialog_no_keeps_the_game_and_yes_quits()
    {
        if (!HasTool("xdotool") || !HasTool("import"))
        {
            return;
        }
        var home = Path.Combine(Path.GetTempPath(), $"pelloway-exit-{Guid.NewGuid():N}");
        var start = new ProcessStartInfo("dotnet", ["exec", Path.Combine(GameBuild, "Game.dll"), "--size", $"{Width}x{Height}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = home },
        };
        using var game = Process.Start(start)!;
        var lines = new List<string>();
        using var levelLoaded = new ManualResetEventSlim();
        game.OutputDataReceived += (_, line) =>
        {
            lock (lines)
            {
                lines.Add(line.Data ?? "");
            }
            if (line.Data?.Contains("生成物品模型") == true)
            {
                levelLoaded.Set();
            }
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var window = Run("xdotool", "search", "--sync", "--name", "^Pelloway$").Split('\n')[0].Trim();
            Assert.True(levelLoaded.Wait(60_000), "the level never loaded");
            Thread.Sleep(3000);
            Assert.False(HasDialog(Capture(window, "exit-dialog-0-before.png")), "a dialog before Escape");

            Key(window, "Escape");
            Thread.Sleep(600);
            Assert.True(HasDialog(Capture(window, "exit-dialog.png")), "no quit dialog after Escape");

            Key(window, "n");
            Thread.Sleep(1500);
            Assert.False(game.HasExited, "No ended the game");
            Assert.False(HasDialog(Capture(window, "exit-dialog-1-stayed.png")), "the dialog stayed open after No");

            Key(window, "Escape");
            Thread.Sleep(600);
            Key(window, "y");
            Assert.True(game.WaitForExit(20_000), "Yes did not end the game");
            Assert.Equal(0, game.ExitCode);
            lock (lines)
            {
                Assert.Contains(lines, line => line.Contains("quit dialog: stay", StringComparison.Ordinal));
                Assert.Contains(lines, line => line.Contains("quit dialog: quit", StringComparison.Ordinal));
            }
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
            }
            game.WaitForExit();
            if (Directory.Exists(home))
            {
                Directory.Delete(home, recursive: true);
            }
        }
    }

    private static void Key(string window, string key)
    {
        Run("xdotool", "windowactivate", "--sync", window);
        Run("xdotool", "keydown", key);
        Thread.Sleep(120);
        Run("xdotool", "keyup", key);
    }

    private static ImageResult Capture(string window, string name)
    {
        Directory.CreateDirectory(Kept);
        var path = Path.Combine(Kept, name);
        Run("import", "-window", window, path);
        return ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
    }

    /// <summary>A cream panel across the middle with a blue stay button at its lower left and a green quit button at its lower right.</summary>
    private static bool HasDialog(ImageResult image)
    {
        int Share((int R, int G, int B) colour, float x0, float y0, float x1, float y1)
        {
            var region = ((int)(x0 * Width), (int)(y0 * Height), (int)(x1 * Width), (int)(y1 * Height));
            var count = ProgramScreenshot.CountNear(image, colour, region, tolerance: 30);
            return 100 * count / Math.Max(1, (region.Item3 - region.Item1) * (region.Item4 - region.Item2));
        }
        return Share((0xFF, 0xF4, 0xDE), 0.15f, 0.44f, 0.85f, 0.46f) > 60
            && Share((0x3D, 0xA5, 0xF4), 0.17f, 0.59f, 0.45f, 0.6f) > 60
            && Share((0x4C, 0xC3, 0x5A), 0.55f, 0.59f, 0.83f, 0.6f) > 60;
    }

    private static bool HasTool(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, name)));

    private static string Run(string tool, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(30_000), $"{tool} did not finish");
        return output;
    }
}
