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

    internal static void RestoreDefaults()
    {
        AccountServiceUrl = string.Empty;
        RemoteLogHost = string.Empty;
        RemoteLogEnginePrefix = "PWE:";
        RemoteLogSendsEmptyBatches = true;
    }
}
