using GameFramework;

namespace Proj_Pelloway;

/// <summary>The game's analytics events. So far they are logged and kept for tests; the report records come later.</summary>
public static class ReportControl
{
    private static readonly List<string> s_sent = new();

    public static IReadOnlyList<string> Sent => s_sent;

    public static void Report_game_start(int level) => Send("game_start level=" + level);

    public static void Report_game_complete(int level, int star) => Send("game_complete level=" + level + " star=" + star);

    internal static void RestoreDefaults() => s_sent.Clear();

    private static void Send(string text)
    {
        s_sent.Add(text);
        CLog.ReportLog(text);
    }
}
