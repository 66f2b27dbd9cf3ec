namespace Platform.Hosting;

/// <summary>Size of the screen the game draws on, in pixels, as the host last measured it.</summary>
public static class ScreenInfo
{
    public static int Width { get; internal set; } = 720;

    public static int Height { get; internal set; } = 1280;

    public static float Dpi { get; internal set; } = 96f;

    internal static void Reset() => Set(720, 1280, 96f);

    internal static void Set(int width, int height, float dpi)
    {
        Width = width;
        Height = height;
        Dpi = dpi;
    }
}
