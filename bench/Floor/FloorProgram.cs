using Raylib_cs;

namespace GameFramework.Floor;

/// <summary>
/// The floor of the window's start: a bare window that opens, draws one cleared frame and closes, with nothing of
/// ours loaded. The game's first frame is timed against a run of this.
/// </summary>
public static class FloorProgram
{
    public const int Width = 540;
    public const int Height = 960;

    public static void Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "floor");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
    }
}
