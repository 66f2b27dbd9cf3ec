using System.Globalization;
using Platform.Logging;

namespace GameFramework;

/// <summary>The domain-isolation configuration: the publisher, each game's endpoints, the shared SDK endpoints and
/// the CDNs. A key the text lacks keeps its empty start value.</summary>
public sealed class GameDonmainInfo
{
    public string group = string.Empty;
    public Publish publish = new();
    public List<Game> game = new();
    public Dictionary<string, SdkDomain> sdk = new();
    public Dictionary<string, CDNDomain> cdn = new();

    /// <summary>Writes the summary to the engine log; the SDK and CDN sections only at level 0 or below.</summary>
    public void Log(int level)
    {
        EngineLog.Info("==========================当前游戏的域名信息=================================");
        EngineLog.Info("当前域名组：" + group);
        EngineLog.Info("隐私协议信息: 主体key[" + publish.keyword + "] 主体名称[" + publish.name + "] 域名[" + publish.domain + "]");
        foreach (var entry in game)
        {
            EngineLog.Info(Format("游戏[{0}]使用到如下[{1}]个域名:", entry.game_key, entry.domains.Count));
            foreach (var d in entry.domains)
            {
                EngineLog.Info(Format("游戏名称[{0}] 业务名称[{1}] 域名[{2}] 端口[{3}] 协议类型[{4}]", entry.game_key, d.biz, d.domain, d.port, d.protocol));
            }
        }
        if (level <= 0)
        {
            EngineLog.Info(Format("游戏使用到如下[{0}]个公共SDK域名:", sdk.Count));
            foreach (var s in sdk.Values)
            {
                EngineLog.Info("SDK业务名[" + s.biz + "] 域名[" + s.domain + "] 加速[" + s.accelerate + "] Ip[" + s.ip + "]");
            }
            EngineLog.Info(Format("游戏使用到如下[{0}]个云存储CDN:", cdn.Count));
            foreach (var c in cdn.Values)
            {
                EngineLog.Info("CDNKey[" + c.cdn_key + "] 域名[" + c.domain + "]");
            }
        }
        EngineLog.Info("=============================================================================");
    }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
