namespace Platform.Hosting;

/// <summary>The application as code above the platform sees it: it can ask to quit, which the running host does
/// at the end of the frame through its normal quit (components hear about it, saves are written).</summary>
public static class EngineApplication
{
    private static volatile bool s_quitAsked;

    public static void Quit() => s_quitAsked = true;

    /// <summary>Whether a quit was asked since the last call.</summary>
    internal static bool TakeQuit()
    {
        var asked = s_quitAsked;
        s_quitAsked = false;
        return asked;
    }
}
