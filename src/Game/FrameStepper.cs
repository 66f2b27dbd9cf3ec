using Platform.Desktop;
using Platform.Timing;

namespace Proj_Pelloway;

/// <summary>
/// Runs the window's frames only as a driver asks on its input: "frames N" runs N frames on the fixed clock and
/// answers "frame F" with the last frame's number, so the driver can move the pointer, press keys or picture the
/// window between frames and every gesture lands in the frame it was meant for, however slow the machine. The run
/// ends with the input, or when the game quits.
/// </summary>
public static class FrameStepper
{
    public const string Request = "frames ";
    public const string Answer = "frame ";

    public static void Run(WindowHost window, TextReader requests, TextWriter answers)
    {
        while (!window.QuitRequested && requests.ReadLine() is { } line)
        {
            if (!line.StartsWith(Request, StringComparison.Ordinal) || !int.TryParse(line.AsSpan(Request.Length), out var count) || count < 0)
            {
                Console.Error.WriteLine($"Unknown request '{line}': ask \"{Request}N\".");
                continue;
            }
            window.RunFrames(count);
            answers.WriteLine(Answer + EngineTime.FrameCount);
        }
        window.Quit();
    }
}
