namespace GameFramework;

/// <summary>
/// Addresses of the outside services. None is built in: a host sets them. An address must be https, or http to
/// this machine only (the loopback test servers).
/// </summary>
public static class NetSetting
{
    public const string RemoteLogPath = "/api/logs/collect";

    /// <summary>Base address of the account and cloud-save service, handed to <c>HttpManager.Init</c>.</summary>
    public static string AccountServiceUrl { get; set; } = string.Empty;

    /// <summary>Scheme and host of the log-collection service; remote logging stays off while it is empty.</summary>
    public static string RemoteLogHost { get; set; } = string.Empty;

    /// <summary>Put before the severity of every captured log line.</summary>
    public static string RemoteLogEnginePrefix { get; set; } = "PWE:";

    /// <summary>Whether a second without new lines still posts an empty batch.</summary>
    public static bool RemoteLogSendsEmptyBatches { get; set; } = true;

    /// <summary>The largest answer taken from the account, cloud-save and log services; a larger one fails its request.</summary>
    public static long MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary>The largest file a download may bring (it streams to disk); a larger one fails the download.</summary>
    public static long MaxDownloadBytes { get; set; } = DefaultMaxDownloadBytes;

    /// <summary>Redirects a download may follow (the services' own requests follow none).</summary>
    public static int DownloadMaxRedirects { get; set; } = DefaultDownloadMaxRedirects;

    public static string RemoteLogUrl => RemoteLogHost.TrimEnd('/') + RemoteLogPath;

    private const long DefaultMaxResponseBytes = 4L * 1024 * 1024;
    private const long DefaultMaxDownloadBytes = 512L * 1024 * 1024;
    private const int DefaultDownloadMaxRedirects = 5;

    /// <summary>Whether an address may carry our data: https anywhere, http only to the loopback interface.</summary>
    public static bool IsAllowedServiceAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return false;
        }
        return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
    }

    internal static void RestoreDefaults()
    {
        AccountServiceUrl = string.Empty;
        RemoteLogHost = string.Empty;
        RemoteLogEnginePrefix = "PWE:";
        RemoteLogSendsEmptyBatches = true;
        MaxResponseBytes = DefaultMaxResponseBytes;
        MaxDownloadBytes = DefaultMaxDownloadBytes;
        DownloadMaxRedirects = DefaultDownloadMaxRedirects;
    }
}
