namespace Platform.Desktop;

public sealed record WindowOptions
{
    public string Title { get; init; } = "Game";

    /// <summary>The portrait design size; the window opens at the largest scale of it that fits the screen.</summary>
    public int DesignWidth { get; init; } = 720;

    public int DesignHeight { get; init; } = 1280;

    public int TargetFramesPerSecond { get; init; } = 60;
}
