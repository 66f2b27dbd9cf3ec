using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Text.Json;
using Platform.Files;
using Platform.Hosting;
using Platform.Input;
using Platform.Logging;
using Platform.Timing;

namespace Platform.NativeSdk;

/// <summary>
/// The stand-in's answers about the app, the device and the channel, and its device services. Hardware ids are
/// never the machine's: they are empty, or a fixed value that names no device.
/// </summary>
internal static class StandInDevice
{
    public const string CountryCodeAnswer = "OnlineIsoCountryCodeCallback";
    public const string QRcodeAnswer = "createQRcodeCallback";
    public const string PhotoCameraAnswer = "showPhotoCameraAuthorizationCallback";
    public const string FileSelectorAnswer = "serverFileSelectorCallBack";

    /// <summary>The address a phone reports when it keeps its own to itself.</summary>
    public const string HiddenMacAddress = "02:00:00:00:00:00";

    private const int BytesPerMegabyte = 1024 * 1024;

    // App, device and channel

    public static string PackageName() => NativeSdkStandIn.Settings.PackageName;

    public static string VersionName() => NativeSdkStandIn.Settings.VersionName;

    public static bool IsInstallVersion() => NativeSdkStandIn.State.InstallVersion == NativeSdkStandIn.Settings.VersionName;

    public static int ChannelId() => NativeSdkStandIn.State.ChannelId;

    public static void SetChannelId(int channelId) => NativeSdkStandIn.Store(state => state.ChannelId = channelId);

    public static string DeviceId() => NativeSdkStandIn.AppDeviceId;

    public static int DesignMode() => NativeSdkStandIn.Settings.DesignMode;

    public static void SetGameId(int gameId) => NativeSdkStandIn.Store(state => state.GameId = gameId);

    /// <summary>The first version ever run.</summary>
    public static string InstallVersion() => NativeSdkStandIn.State.InstallVersion;

    public static bool IsFirstStartVer() => NativeSdkStandIn.State.IsFirstStartOfVersion;

    /// <summary>The version run before this one; empty until the version first changes.</summary>
    public static string PreviousVersion() => NativeSdkStandIn.State.PreviousVersion;

    public static int StartNum() => NativeSdkStandIn.State.StartNum;

    public static long FirstInstallTime() => NativeSdkStandIn.State.FirstInstallMs;

    public static long LastLaunchTime() => NativeSdkStandIn.State.LastLaunchMs;

    /// <summary>When the platform was built, as the time its file was written, in milliseconds since 1970; 0 when unknown.</summary>
    public static long AppBuildTime()
    {
        var path = typeof(StandInDevice).Assembly.Location;
        return path.Length == 0 ? 0L : new DateTimeOffset(File.GetLastWriteTimeUtc(path)).ToUnixTimeMilliseconds();
    }

    public static string AppChannel() => NativeSdkStandIn.Settings.Channel;

    public static string Uuid() => NativeSdkStandIn.State.Uuid;

    /// <summary>The authored language code, else the one of LANG.</summary>
    public static int LocaleLanguageCode() => NativeSdkStandIn.Settings.LanguageCode ?? DeviceLocale.LanguageCode(DeviceLocale.FromEnvironment());

    /// <summary>1 when the language is simplified Chinese.</summary>
    public static int SystemLanguage() =>
        NativeSdkStandIn.Settings.LanguageCode is { } code
            ? (code == DeviceLocale.LanguageCode("zh_CN") ? DeviceLocale.SimplifiedChineseRegion : 0)
            : DeviceLocale.SystemLanguage(DeviceLocale.FromEnvironment());

    /// <summary>The authored country, else the region of LANG.</summary>
    public static string OsCountryCode() => NativeSdkStandIn.Settings.CountryCode ?? DeviceLocale.Region(DeviceLocale.FromEnvironment());

    /// <summary>The online country answers on a later frame: the device's own on the desktop.</summary>
    public static void OnlineOsCountryCode() =>
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, CountryCodeAnswer, NativeSdkStandIn.JsonObject(("result", OsCountryCode())));

    public static string PhoneInfo() => "Desktop; " + RuntimeInformation.OSDescription;

    public static string MacAddress() => HiddenMacAddress;

    public static int ScreenWidth() => ScreenInfo.Width;

    public static int ScreenHeight() => ScreenInfo.Height;

    /// <summary>Free megabytes on the drive of the persistent folder; 0 when it cannot be read.</summary>
    public static int SdAvailableSize()
    {
        try
        {
            return (int)Math.Min(int.MaxValue, new DriveInfo(Path.GetFullPath(AppFolders.PersistentDataPath)).AvailableFreeSpace / BytesPerMegabyte);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Warning("[DesktopSDK] free space unknown: " + e.Message);
            return 0;
        }
    }

    // Online parameters

    /// <summary>The authored parameter; the empty text when it is missing.</summary>
    public static string OnlineConfigParam(string param) => NativeSdkStandIn.Settings.OnlineParams.GetValueOrDefault(param, string.Empty);

    public static string AllOnlineConfigParams() => JsonSerializer.Serialize(NativeSdkStandIn.Settings.OnlineParams);

    public static string ChannelInfo() =>
        NativeSdkStandIn.JsonObject(("chnlAzb", string.Empty), ("chnlAb", string.Empty), ("chnlFlag", string.Empty), ("chnlCountry", string.Empty));

    // Device services

    /// <summary>Kept by its id in the state file; no notification reaches the operating system.</summary>
    public static void ShowDelayNotify(string jsonStr)
    {
        var id = ReadText(jsonStr, "notifyId");
        NativeSdkStandIn.Store(state => state.Notifications[id] = jsonStr);
    }

    public static void ClearLocalNotify(string notifyId) => NativeSdkStandIn.Store(state => state.Notifications.Remove(notifyId));

    /// <summary>A picture that was never made: an empty path, on a later frame.</summary>
    public static void CreateQRcodeAsync(string content, int widthPix, int heightPix, int padding) =>
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, QRcodeAnswer, string.Empty);

    public static void CopyToClipboard(string msg) => PlatformClipboard.Text = msg;

    public static string ClipboardText() => PlatformClipboard.Text;

    /// <summary>The desktop grants the permission asked for, on a later frame.</summary>
    public static void ShowPhotoCameraAuthorization(int ptype) =>
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, PhotoCameraAnswer,
            NativeSdkStandIn.JsonObject(("type", ptype.ToString(CultureInfo.InvariantCulture)), ("result", "1")));

    /// <summary>The authored path, on a later frame.</summary>
    public static void FileSelector(string fileFormat) =>
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, FileSelectorAnswer, NativeSdkStandIn.JsonObject(("path", NativeSdkStandIn.Settings.FileSelectorPath)));

    /// <summary>Whole seconds since the program started.</summary>
    public static int DurationTime() => (int)EngineTime.RealTimeSinceStartup;

    /// <summary>The authored state, else 1 while a network interface is up and 0 otherwise.</summary>
    public static int NetworkingState() => NativeSdkStandIn.Settings.NetworkingState ?? (NetworkInterface.GetIsNetworkAvailable() ? 1 : 0);

    public static void SetUserProperty(string jsonString, bool isSaveToLocal)
    {
        if (isSaveToLocal)
        {
            NativeSdkStandIn.Store(state => state.UserProperties = jsonString);
        }
    }

    private static string ReadText(string json, string key)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
                ? value.GetString()!
                : string.Empty;
        }
        catch (JsonException)
        {
            return string.Empty;
        }
    }
}
