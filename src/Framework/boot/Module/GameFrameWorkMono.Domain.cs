using System.Collections;
using System.Text.Json;
using Platform.Logging;
using Platform.Routines;
using Platform.Scene;

namespace GameFramework;

public sealed partial class GameFrameWorkMono
{
    private static readonly JsonSerializerOptions s_domainJsonOptions = new() { IncludeFields = true };

    private DomainData _domainData = new();

    /// <summary>Where the enciphered domain table is fetched from; it must be an https address.</summary>
    public static string DomainConfigLocation { get; set; } = string.Empty;

    /// <summary>Starts fetching the domain table from <see cref="DomainConfigLocation"/> on the persistent object.</summary>
    internal static void LoadDomainConfig()
    {
        var location = DomainConfigLocation;
        // The table supplies server addresses, so it is only taken over an authenticated channel.
        if (!Uri.TryCreate(location, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            EngineLog.Error("加载域名错误:域名表地址必须是https地址[" + location + "]");
            return;
        }
        var mono = GetInstance();
        mono.StartRoutine(mono.ReadDomainConfig(location));
    }

    public static string GetDomainValue(string gameKey, DType dType, string bizKey) =>
        Existing?._domainData.GetValue(gameKey, dType, bizKey) ?? string.Empty;

    internal IEnumerator ReadDomainConfig(string location)
    {
        CLog.GFLog("加载域名表：ReadDomainConfig");
        var request = WorldServices.Current.Get<IDomainTableFetcher>(static () => new HttpsDomainTable()).Fetch(location);
        yield return new WaitForTask(request);
        if (!request.IsCompletedSuccessfully)
        {
            yield break;
        }
        try
        {
            var text = LocalFileCrypto.DecryptBytesToString(request.Result);
            CLog.GFLog("加载域名表成功");
            var table = JsonSerializer.Deserialize<DomainData>(text, s_domainJsonOptions);
            if (table?.Datas == null || table.Datas.Contains(null!))
            {
                throw new JsonException("域名表内容为空");
            }
            _domainData = table;
        }
        catch (Exception e)
        {
            EngineLog.Error("加载域名错误:" + e.Message);
        }
    }

    internal static void RestoreDomainDefaults()
    {
        DomainConfigLocation = string.Empty;
    }

    private sealed class HttpsDomainTable : IDomainTableFetcher
    {
        public Task<byte[]> Fetch(string location) => DomainHttp.Client.GetByteArrayAsync(location);
    }

    /// <summary>Made at the first fetch: a start that fetches nothing loads no HTTP stack.</summary>
    private static class DomainHttp
    {
        public static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };
    }
}
