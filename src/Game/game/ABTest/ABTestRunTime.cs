namespace Proj_Pelloway;

/// <summary>The A/B test of the running install. Without a test service the answer is −1: the old channel.</summary>
public static class ABTestRunTime
{
    internal static Func<int> Answer { get; set; } = () => -1;

    public static int SetAB() => Answer();

    internal static void RestoreDefaults() => Answer = () => -1;
}
