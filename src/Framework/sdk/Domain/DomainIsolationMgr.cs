using Platform.Logging;
using Platform.Resources;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The app's domain-isolation configuration, the built-in text "Domain": each game's business hosts, the shared SDK
/// hosts, the CDNs and the publisher's privacy domain. Loaded on request; nothing loads it on its own.
/// </summary>
public sealed class DomainIsolationMgr
{
    /// <summary>The loaded configuration; null until a load succeeds.</summary>
    public static GameDonmainInfo? m_DonmainInfo => WorldServices.Current.Get<LoadedConfiguration>().Info;

    /// <summary>Loads and logs the configuration. A failure, text that maps to nothing ("null") among them, keeps
    /// the configuration loaded before.</summary>
    public static void LoadDomainCongfig()
    {
        CLog.Log("加载域名隔离文件");
        var text = BuiltinResources.Default.LoadText(DomainDefine.DomainFileName);
        if (text is null)
        {
            EngineLog.Error("域名文件加载异常:no text resource " + DomainDefine.DomainFileName);
            return;
        }
        CLog.Log("完成加载域名隔离文件：" + text);
        if (!JsonMapper.TryToObject<GameDonmainInfo>(text, out var info, out var error))
        {
            EngineLog.Error("域名文件加载异常:" + error);
            return;
        }
        WorldServices.Current.Get<LoadedConfiguration>().Info = info;
        info.Log(1);
    }

    /// <summary>The host of the game's business ("default" when none is given); "" and an error when there is none.</summary>
    public static string GetGameDonmain(string gameKey, string? bizKey)
    {
        var biz = string.IsNullOrEmpty(bizKey) ? DomainDefine.DefaultBiz : bizKey;
        if (m_DonmainInfo is not { } info)
        {
            CLog.Error("获取域名失败：域名信为空");
            return string.Empty;
        }
        foreach (var game in info.game.Where(g => g.game_key == gameKey))
        {
            if (game.domains.FirstOrDefault(d => d.biz == biz) is { } found)
            {
                return found.domain;
            }
        }
        CLog.Error("未找到[" + gameKey + "]游戏对应[" + biz + "]业务的游戏域名");
        return string.Empty;
    }

    /// <summary>The shared SDK host of each business, "" (and an error) for one the configuration lacks; null
    /// without a configuration.</summary>
    public static string[]? GetSDKDomain(string[] bizKeys)
    {
        if (m_DonmainInfo is not { } info)
        {
            CLog.Error("获取SDK公共域名失败：域名信为空");
            return null;
        }
        return Array.ConvertAll(bizKeys, key =>
        {
            if (info.sdk.TryGetValue(key, out var entry))
            {
                return entry.domain;
            }
            CLog.Error("未找到[" + key + "]公共SDK对应域名");
            return string.Empty;
        });
    }

    public static string[]? GetSDKDomain(XYXSDKBiz[] bizKeys) => GetSDKDomain(Array.ConvertAll(bizKeys, static b => b.ToString()));

    /// <summary>The publisher's privacy-policy domain; null without a configuration.</summary>
    public static string? GetPubliish()
    {
        if (m_DonmainInfo is not { } info)
        {
            CLog.Error("获取主体隐私域名失败：域名信为空");
            return null;
        }
        CLog.Log("获取[" + info.publish.keyword + "]主体隐私域名[" + info.publish.domain + "]");
        return info.publish.domain;
    }

    /// <summary>The run's configuration, kept with the world so each run starts unloaded.</summary>
    private sealed class LoadedConfiguration
    {
        public GameDonmainInfo? Info { get; set; }
    }
}
