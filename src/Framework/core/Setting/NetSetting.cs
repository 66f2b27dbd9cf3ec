namespace GameFramework;

/// <summary>
/// Addresses of the outside services. None is built in: a host sets them. An address must be https, or http to
/// this machine only (the loopback test servers). They are the current run's <see cref="RunSettings"/>.
/// </summary>
public static class NetSetting
{
    public const string RemoteLogPath = "/api/logs/collect";

    /// <summary>Base address of the account and cloud-save service, handed to <c>HttpManager.Init</c>.</summary>
    public static string AccountServiceUrl
    {
        get => S.AccountServiceUrl;
        set => S.AccountServiceUrl = value;
    }

    /// <summary>Scheme and host of the log-collection service; remote logging stays off while it is empty.</summary>
    public static string RemoteLogHost
    {
        get => S.RemoteLogHost;
        set => S.RemoteLogHost = value;
    }

    /// <summary>Put before the severity of every captured log line.</summary>
    public static string RemoteLogEnginePrefix
    {
        get => S.RemoteLogEnginePrefix;
        set => S.RemoteLogEnginePrefix = value;
    }

    /// <summary>Whether a second without new lines still posts an empty batch.</summary>
    public static bool RemoteLogSendsEmptyBatches
    {
        get => S.RemoteLogSendsEmptyBatches;
        set => S.RemoteLogSendsEmptyBatches = value;
    }

    /// <summary>The largest answer taken from the account, cloud-save and log services; a larger one fails its request.</summary>
    public static long MaxResponseBytes
    {
        get => S.MaxResponseBytes;
        set => S.MaxResponseBytes = value;
    }

    /// <summary>The largest file a download may bring (it streams to disk); a larger one fails the download.</summary>
    public static long MaxDownloadBytes
    {
        get => S.MaxDownloadBytes;
        set => S.MaxDownloadBytes = value;
    }

    /// <summary>Redirects a download may follow (the services' own requests follow none).</summary>
    public static int DownloadMaxRedirects
    {
        get => S.DownloadMaxRedirects;
        set => S.DownloadMaxRedirects = value;
    }

    public static string RemoteLogUrl => RemoteLogHost.TrimEnd('/') + RemoteLogPath;

    /// <summary>Whether an address may carry our data: https anywhere, http only to the loopback interface.</summary>
    public static bool IsAllowedServiceAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return false;
        }
        return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
    }

    private static RunSettings S => RunSettings.Current;
}
