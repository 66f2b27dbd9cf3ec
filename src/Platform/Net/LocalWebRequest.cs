using Platform.Bundles;

namespace Platform.Net;

/// <summary>
/// A GET that reads a plain path or a "file://" URL into memory, finished in a later frame with progress, done
/// and error flags. Other schemes end with a network error until a real HTTP client serves them.
/// </summary>
public sealed class LocalWebRequest : FrameRequest
{
    private LocalWebRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>The bytes read; null while running and on an error.</summary>
    public byte[]? Data { get; private set; }

    public bool IsNetworkError => IsDone && Error is not null;

    public static LocalWebRequest Get(string url) => new(url);

    /// <summary>The local path a URL names, or null when it is not a local address.</summary>
    public static string? ToLocalPath(string url)
    {
        if (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            // "file://" + "/abs" gives four slashes; any number of them names the same local path.
            var path = Uri.UnescapeDataString(url[5..].TrimStart('/'));
            return OperatingSystem.IsWindows() && path.Length > 1 && path[1] == ':' ? path : "/" + path;
        }
        return url.Contains("://", StringComparison.Ordinal) ? null : url;
    }

    protected override void Complete()
    {
        var path = ToLocalPath(Url);
        if (path is null)
        {
            Error = $"Cannot connect to destination host: only local paths are served ({Url})";
            return;
        }
        try
        {
            Data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Error = e is FileNotFoundException or DirectoryNotFoundException ? $"HTTP/1.1 404 Not Found ({path})" : e.Message;
        }
    }
}
