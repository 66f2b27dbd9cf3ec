namespace GameFramework.Net.Http;

/// <summary>The addresses of protocols 2 to 17 under the service's base, and a table of extra addresses.</summary>
public static class HttpUrl
{
    private static readonly Dictionary<int, string> s_builtUrls = new();
    private static readonly Dictionary<int, string> s_extraUrls = new();

    public static string BaseUrl { get; internal set; } = string.Empty;

    /// <summary>The path of each protocol that has one.</summary>
    public static readonly IReadOnlyDictionary<HttpProtocolType, string> Paths = new Dictionary<HttpProtocolType, string>
    {
        [HttpProtocolType.ServerTime] = "/sys/nowTime",
        [HttpProtocolType.Login] = "/auth/login",
        [HttpProtocolType.UpLoadPlayerData] = "/data/private/update",
        [HttpProtocolType.GetAllPlayerData] = "/data/private/getall",
        [HttpProtocolType.GetPlayerData] = "/data/private/get",
        [HttpProtocolType.DeletePlayerData] = "/data/private/delete",
        [HttpProtocolType.GetOtherPlayerData] = "/data/visit/get",
        [HttpProtocolType.UploadCommonData] = "/data/public/update",
        [HttpProtocolType.GetCommonData] = "/data/public/get",
        [HttpProtocolType.DeleteCommonData] = "/data/public/delete",
        [HttpProtocolType.Version] = "/data/private/version",
        [HttpProtocolType.UserIsExists] = "/data/private/exists",
        [HttpProtocolType.CutoverLogin] = "/data/bind",
        [HttpProtocolType.LoginOut] = "/data/unreg",
        [HttpProtocolType.UploadUserExt] = "/data/user/ext",
        [HttpProtocolType.LoginForcedBind] = "/auth/unsafe/bind",
        [HttpProtocolType.DataUploaded] = "/data/user/uploaded",
        [HttpProtocolType.GetUserAttachment] = "/data/attachment/get",
    };

    public static void BuildUrls()
    {
        s_builtUrls.Clear();
        for (var protocol = (int)HttpProtocolType.ServerTime; protocol <= (int)HttpProtocolType.LoginForcedBind; protocol++)
        {
            s_builtUrls[protocol] = string.Format("{0}{1}", BaseUrl, Paths[(HttpProtocolType)protocol]);
        }
    }

    public static string? GetUrl(int protocol) =>
        s_builtUrls.TryGetValue(protocol, out var url) ? url : s_extraUrls.GetValueOrDefault(protocol);

    public static void AddUrl(int protocol, string url, bool prependBase)
    {
        if (s_extraUrls.ContainsKey(protocol))
        {
            CLog.Error("重复定义的协议Url" + protocol);
            return;
        }
        s_extraUrls[protocol] = prependBase ? BaseUrl + url : url;
    }

    public static void ClearUrls() => s_extraUrls.Clear();

    internal static void RestoreDefaults()
    {
        BaseUrl = string.Empty;
        s_builtUrls.Clear();
        s_extraUrls.Clear();
    }
}
