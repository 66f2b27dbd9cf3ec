namespace Platform.Desktop;

public sealed record WindowOptions
{
    public string Title { get; init; } = "Game";

    /// <summary>The portrait design size; the window opens at the scale of it that takes about 80 % of the screen's height.</summary>
    public int DesignWidth { get; init; } = 720;

    public int DesignHeight { get; init; } = 1280;

    /// <summary>A fixed window size in place of the fit to the screen.</summary>
    public (int Width, int Height)? Size { get; init; }

    public int TargetFramesPerSecond { get; init; } = 60;

    /// <summary>A PNG the window shows as its icon; none keeps the desktop's default.</summary>
    public string? IconPath { get; init; }

    /// <summary>
    /// Steps a fixed clock of one target frame per frame and draws as fast as it can, for tests and screenshots:
    /// frame N then shows the same state on any machine, with no time spent waiting for the frame cap.
    /// </summary>
    public bool FixedStep { get; init; }
}
