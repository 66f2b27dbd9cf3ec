namespace GameFramework;

/// <summary>The detailed bundle channel; callers test <see cref="IsDetailedOn"/> so hot paths build no text while it is off.</summary>
internal static class BundleLog
{
    public static bool IsDetailedOn => CLog.IsShowLog && (LogTAG.AssetBundlesDetailed & ~CLog.ActiveTagMask) == 0;

    public static void Detailed(string message) => CLog.Log(LogTAG.AssetBundlesDetailed, message);
}
