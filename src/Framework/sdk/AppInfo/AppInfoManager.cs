using System.Globalization;
using Platform.NativeSdk;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The app, device and channel facts the native SDK reports and its online parameters, each routed to the Android
/// bridge, another platform's SDK or nowhere. On the desktop the stand-in answers from its settings, and its device
/// id is a hash for this package, never the machine's own id. Its component lives on the SDK manager's object.
/// </summary>
public sealed partial class AppInfoManager : Component, INativeReceiver
{
    public static readonly string oppo = "oppo";
    public static readonly string vivo = "vivo";
    public static readonly string xiaomi = "xiaomi";
    public static readonly string huawei = "huawei";
    public static readonly string google = "google";
    public static readonly string toutiao = "toutiao";

    private const int FirstGameId = 3000;
    private const int LastGameId = 5000;

    /// <summary>The channel words in the order they are looked for; the type is the position from 1.</summary>
    private static readonly string[] s_channelWords = [oppo, vivo, xiaomi, huawei, google, toutiao];

    private ChannelInfo? _channelInfo;

    /// <summary>The caller of the latest online country-code request; it keeps every later answer.</summary>
    public Action<string>? OsCountryCodeCallBack { get; private set; }

    /// <summary>The component, added to the SDK manager's object when it is not there yet.</summary>
    public static AppInfoManager Instance =>
        PersistentComponent.Find<AppInfoManager>() ?? VLQSDKManager.Instance.AddSdkMonoComponent<AppInfoManager>()!;

    /// <summary>The device id the SDK's shared cache keeps across this publisher's games.</summary>
    public static string? Dev_ID => CashDataUtility.SDKGlobalCashData.dev_id;

    public void RegisterReceivers(NativeReceiverTable receivers) => receivers.Add(nameof(OnlineIsoCountryCodeCallback), OnlineIsoCountryCodeCallback);

    /// <summary>The channel's type (1 oppo, 2 vivo, 3 xiaomi, 4 huawei, 5 google, 6 toutiao, 0 none) and the number
    /// the channel text gives once the word is taken out.</summary>
    public static (int Type, int Number) GetAppChannel_Override()
    {
        var channel = GetAppChannel();
        if (string.IsNullOrEmpty(channel))
        {
            CLog.SDKLog("AppInfo:APPChannel为空");
            return (0, 0);
        }
        var index = Array.FindIndex(s_channelWords, word => channel.Contains(word, StringComparison.Ordinal));
        return index < 0 ? (0, 0) : (index + 1, GetAppChannelChild(channel, s_channelWords[index]));
    }

    /// <summary>The channel with every <paramref name="key"/> taken out, read as a whole number; 0 when it is none.</summary>
    public static int GetAppChannelChild(string Channel, string key) =>
        int.TryParse(Channel.Replace(key, string.Empty, StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The channel details, asked of the native side once a run; an answer that is no JSON object gives four empty texts, kept so.</summary>
    public ChannelInfo GetChannelInfoStatic_Override()
    {
        if (_channelInfo is null)
        {
            var map = Util.DataParse(GetChannelInfoStatic());
            _channelInfo = new ChannelInfo(map.GetText("chnlAzb"), map.GetText("chnlAb"), map.GetText("chnlFlag"), map.GetText("chnlCountry"));
        }
        return _channelInfo;
    }

    /// <summary>The online parameter of that name; null or empty when it is not set.</summary>
    public static string? GetOnlineConfigParams_Override(string paramKey) => GetOnlineConfigParams(paramKey);

    /// <summary>Asks for the country the online service places the device in; the answer goes to <paramref name="CallBack"/>,
    /// which replaces the earlier caller.</summary>
    public void GetOnlineOsCountryCode_Override(Action<string> CallBack)
    {
        OsCountryCodeCallBack = CallBack;
        GetOnlineOsCountryCode();
    }

    /// <summary>The online country code; an empty one falls back to the device's own.</summary>
    public void OnlineIsoCountryCodeCallback(string? data)
    {
        CLog.SDKLog("AppInfo:收到设备地区回调：" + data);
        var code = Util.DataParse(data).GetText("result");
        if (code.Length == 0)
        {
            CLog.SDKLog("AppInfo:通过在线参数获取的设备地区为null，调用本地的：");
            code = GetOsCountryCode() ?? string.Empty;
        }
        OsCountryCodeCallBack?.Invoke(code);
    }

    /// <summary>Keeps the game's id and hands it to the native side; an id outside 3000..5000 is reported as an error.</summary>
    public static void SetGameId(int gameId)
    {
        AppSetting.GameId = gameId;
        if (gameId is < FirstGameId or > LastGameId)
        {
            var message = string.Format(CultureInfo.InvariantCulture, "GameID=[{0}]错误", gameId);
            CLog.Error(message);
            SDKToolManager.ShowToast(message);
        }
        SdkRoute.Do(s => s.SetGameId(gameId), () => AppInfoAndroid.SetGameId(gameId));
    }

    protected override void OnCreated() => PersistentComponent.Keep(this);
}
