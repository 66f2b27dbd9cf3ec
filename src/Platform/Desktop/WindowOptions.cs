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
}
