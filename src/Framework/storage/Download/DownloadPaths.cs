namespace GameFramework.Download;

/// <summary>Checks on download targets that come from manifests or other downloaded text.</summary>
public static class DownloadPaths
{
    /// <summary>The temporary file a download streams into before it is moved over its target.</summary>
    public static string TempPath(string path) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.download", path);

    /// <summary>True when the path climbs out of its folder through a ".." part.</summary>
    public static bool LeavesRoot(string path) => path.Replace('\\', '/').Split('/').Any(part => part == "..");
}
