using GameFramework.Tests.Support;
using StbImageSharp;

namespace GameFramework.Tests.Play;

/// <summary>
/// The running game in a real window: Escape, the phone's back key, opens the native side's quit dialog; No leaves
/// the game running, Yes ends it through the engine.
/// </summary>
[EngineFree]
public sealed class ExitDialogWindowTests
{
    private const int Width = 518;
    private const int Height = 921;

    [WindowFact(DrivesWindow = true)]
    public void Escape_opens_the_quit_dialog_no_keeps_the_game_and_yes_quits()
    {
        using var window = new GameWindow(Width, Height);
        Assert.True(window.StartFirstLevel(), "the level never loaded");
        Assert.False(HasDialog(window.Capture("exit-dialog-0-before.png")), "a dialog before Escape");

        window.Key("Escape");
        Assert.True(window.WaitForPicture("exit-dialog.png", HasDialog, out _), "no quit dialog after Escape");

        window.Key("n");
        Assert.True(window.WaitForLine("quit dialog: stay", 15_000), "No was not taken");
        Assert.True(window.WaitForPicture("exit-dialog-1-stayed.png", image => !HasDialog(image), out _), "the dialog stayed open after No");
        Assert.False(window.Game.HasExited, "No ended the game");

        window.Key("Escape");
        Assert.True(window.WaitForPicture("exit-dialog-2-again.png", HasDialog, out _), "no quit dialog after the second Escape");
        window.Key("y");
        Assert.True(window.WaitForExit(20_000), "Yes did not end the game");
        Assert.Equal(0, window.Game.ExitCode);
        Assert.Contains(window.Lines, line => line.Contains("quit dialog: stay", StringComparison.Ordinal));
        Assert.Contains(window.Lines, line => line.Contains("quit dialog: quit", StringComparison.Ordinal));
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
}
