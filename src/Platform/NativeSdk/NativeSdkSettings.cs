using Platform.Serialization;

namespace Platform.NativeSdk;

/// <summary>
/// What the stand-in is authored to answer: "DesktopSdk.json" in the packaged folder, beside "ProjectSetting.json".
/// A missing file gives these defaults; a bad one a warning and the defaults.
/// </summary>
public sealed class NativeSdkSettings
{
    public const string FileName = "DesktopSdk.json";

    /// <summary>The online parameters by name; a missing one answers the empty text.</summary>
    public Dictionary<string, string> OnlineParams { get; init; } = new();

    public string PackageName { get; init; } = "com.pelloway.desktop";

    public string VersionName { get; init; } = "1.0.0";

    /// <summary>The sales channel's name, as "vivo12".</summary>
    public string Channel { get; init; } = string.Empty;

    public int DesignMode { get; init; }

    /// <summary>The player's under-age level as the real-name check reports it; 0 for none known.</summary>
    public int UnderAgeLimitLevel { get; init; }

    /// <summary>2 when the native side shows its own public information page instead of the game's notices.</summary>
    public int AppInfoPageVersion { get; init; }

    /// <summary>The test-mode answer's code: 1 says the device is on the publisher's intranet.</summary>
    public int IntranetCode { get; init; }

    public string VideoResult { get; init; } = "0";

    public double VideoDelaySeconds { get; init; } = 1.0;

    public bool InterstitialReady { get; init; } = true;

    /// <summary>Real seconds an interstitial shows before it closes.</summary>
    public double InterstitialSeconds { get; init; } = 1.0;

    /// <summary>The feed advert's status for every scene: 0 places none.</summary>
    public int FeedStatus { get; init; }

    public string LoginCode { get; init; } = "0";

    public bool ShowShare { get; init; }

    public bool ShowLogin { get; init; }

    public bool ShowFeedback { get; init; }

    public bool ShowPolicy { get; init; }

    /// <summary>The player may be in the data-protection region: the consent page is offered.</summary>
    public bool InDataProtectionRegion { get; init; }

    public bool ShowEvaluate { get; init; } = true;

    /// <summary>Replaces the language code read from LANG when set.</summary>
    public int? LanguageCode { get; init; }

    /// <summary>Replaces the region read from LANG when set.</summary>
    public string? CountryCode { get; init; }

    /// <summary>Replaces the network state read from the interfaces when set (1 on the network, 0 off it).</summary>
    public int? NetworkingState { get; init; }

    /// <summary>Business hosts (and IPs) under "game|business".</summary>
    public Dictionary<string, string> BizDomains { get; init; } = new();

    /// <summary>CDN hosts by CDN key.</summary>
    public Dictionary<string, string> CdnDomains { get; init; } = new();

    /// <summary>The words the word checks mask and the content check fails; none as shipped.</summary>
    public List<string> SensitiveWords { get; init; } = new();

    /// <summary>The game the collection's home starts; empty means the running game.</summary>
    public string HallGameName { get; init; } = string.Empty;

    /// <summary>The path the file picker answers; empty means nothing picked.</summary>
    public string FileSelectorPath { get; init; } = string.Empty;

    /// <summary>Whether the native side reports an automated UI test run.</summary>
    public bool UiTest { get; init; }

    public static NativeSdkSettings Load(string path) => StandInFile.Read(path, From);

    // The launch reads the settings before anything else needs the serializer, so they are mapped by hand.
    private static NativeSdkSettings From(JsonFields json)
    {
        var defaults = new NativeSdkSettings();
        return new NativeSdkSettings
        {
            OnlineParams = json.Texts("onlineParams"),
            PackageName = json.Text("packageName", defaults.PackageName),
            VersionName = json.Text("versionName", defaults.VersionName),
            Channel = json.Text("channel", defaults.Channel),
            DesignMode = json.Int("designMode", defaults.DesignMode),
            UnderAgeLimitLevel = json.Int("underAgeLimitLevel", defaults.UnderAgeLimitLevel),
            AppInfoPageVersion = json.Int("appInfoPageVersion", defaults.AppInfoPageVersion),
            IntranetCode = json.Int("intranetCode", defaults.IntranetCode),
            VideoResult = json.Text("videoResult", defaults.VideoResult),
            VideoDelaySeconds = json.Number("videoDelaySeconds", defaults.VideoDelaySeconds),
            InterstitialReady = json.Flag("interstitialReady", defaults.InterstitialReady),
            InterstitialSeconds = json.Number("interstitialSeconds", defaults.InterstitialSeconds),
            FeedStatus = json.Int("feedStatus", defaults.FeedStatus),
            LoginCode = json.Text("loginCode", defaults.LoginCode),
            ShowShare = json.Flag("showShare", defaults.ShowShare),
            ShowLogin = json.Flag("showLogin", defaults.ShowLogin),
            ShowFeedback = json.Flag("showFeedback", defaults.ShowFeedback),
            ShowPolicy = json.Flag("showPolicy", defaults.ShowPolicy),
            InDataProtectionRegion = json.Flag("inDataProtectionRegion", defaults.InDataProtectionRegion),
            ShowEvaluate = json.Flag("showEvaluate", defaults.ShowEvaluate),
            LanguageCode = json.OptionalInt("languageCode"),
            CountryCode = json.OptionalText("countryCode"),
            NetworkingState = json.OptionalInt("networkingState"),
            BizDomains = json.Texts("bizDomains"),
            CdnDomains = json.Texts("cdnDomains"),
            SensitiveWords = json.TextList("sensitiveWords"),
            HallGameName = json.Text("hallGameName", defaults.HallGameName),
            FileSelectorPath = json.Text("fileSelectorPath", defaults.FileSelectorPath),
            UiTest = json.Flag("uiTest", defaults.UiTest),
        };
    }
}
