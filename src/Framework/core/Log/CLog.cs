/*
 * Formats log lines and hands them to EngineLog. The channel methods differ only in the tag and
 * colour they pass to WriteLog, which applies the switch and the mask, builds the text with
 * ObjectsToString and puts Prefix in front. Warning, Error, Sys and LogProcedure go to EngineLog
 * directly, so the mask does not affect them. The switch and the mask are static state shared by
 * all callers.
 */
using System.Text;
using Platform.Logging;
using Platform.Rendering;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// The system's logger. Lines carry the local time, the frame number (main thread only) and a channel label
/// with colour markup; a mask picks the channels written and a switch silences all but errors.
/// </summary>
public static class CLog
{
    /// <summary>
    /// Colours are six hex digits without the "#", which WriteLog adds.
    /// </summary>
    private const string LabelColour = "F1EB0C";
    private const string NetColour = "D95BA5";
    private const string ReportColour = "00FF00";

    public static bool IsShowLog { get; private set; } = true;

    // Every channel but AssetBundlesDetailed, which stays silent until the mask is widened.
    private const LogTAG StartMask = (LogTAG)0xFFFFFF;

    public static LogTAG ActiveTagMask { get; private set; } = StartMask;

    /// <summary>
    /// Replaces the whole mask. To add a channel, combine it with the present value: ActiveTagMask
    /// | LogTAG.AssetBundlesDetailed.
    /// </summary>
    public static void ActiveLogTag(LogTAG mask) => ActiveTagMask = mask;

    public static void SetIsShowLog(bool show)
    {
        // Written straight to EngineLog and before the switch changes, so the notice appears even
        // when logging is being turned off.
        EngineLog.Info(show ? "开启日志" : "关闭日志");
        IsShowLog = show;
    }

    public static void Log(params object?[] args) => WriteLog(LogTAG.GameTAG1, null, args);

    /// <summary>
    /// Chosen over the overload above when the first argument is a LogTAG; a literal 0 also
    /// converts to the enum and is taken as the tag, not as part of the message.
    /// </summary>
    public static void Log(LogTAG tag, params object?[] args) => WriteLog(tag, null, args);

    public static void LogByColor(LogTAG tag, string? colour, params object?[] args) => WriteLog(tag, colour, args);

    public static void LogByColor(LogTAG tag, Rgba colour, params object?[] args) => WriteLog(tag, ToHex(colour), args);

    public static void LogByColor(Rgba colour, params object?[] args) => WriteLog(LogTAG.GameTAG1, ToHex(colour), args);

    public static void NetLog(params object?[] args) => WriteLog(LogTAG.NetWork, NetColour, args);

    public static void ReportLog(params object?[] args) => WriteLog(LogTAG.Report, ReportColour, args);

    public static void IAPLog(params object?[] args) => WriteLog(LogTAG.IAP, null, args);

    public static void LangLog(params object?[] args) => WriteLog(LogTAG.Lang, null, args);

    public static void UILog(params object?[] args) => WriteLog(LogTAG.UI, null, args);

    public static void GFLog(params object?[] args) => WriteLog(LogTAG.GFDefault, null, args);

    public static void SDKLog(params object?[] args) => WriteLog(LogTAG.SDK, null, args);

    public static void AdsLog(params object?[] args) => WriteLog(LogTAG.Ads, null, args);

    public static void AudioLog(params object?[] args) => WriteLog(LogTAG.Audio, null, args);

    public static void DownloadLog(params object?[] args) => WriteLog(LogTAG.Download, null, args);

    public static void AssetBundleLog(params object?[] args) => WriteLog(LogTAG.AssetBundles, null, args);

    public static void GameModelLog(params object?[] args) => WriteLog(LogTAG.GameModel, null, args);

    public static void EffectLog(params object?[] args) => WriteLog(LogTAG.Effect, null, args);

    /// <summary>
    /// Tag 0 has no bits outside any mask, so only the switch can silence these lines.
    /// </summary>
    public static void UntaggedLog(params object?[] args) => WriteLog(0, null, args);

    public static void Warning(params object?[] args)
    {
        if (IsShowLog)
        {
            EngineLog.Warning(Prefix() + ObjectsToString(args, null));
        }
    }

    /// <summary>
    /// Has no check of the switch, so errors are written even with logging off.
    /// </summary>
    public static void Error(params object?[] args) => EngineLog.Error(Prefix() + ObjectsToString(args, null));

    /// <summary>
    /// Unlike the tagged lines, this one carries neither time nor frame.
    /// </summary>
    public static void Sys(params object?[] args)
    {
        if (IsShowLog)
        {
            EngineLog.Info("<color=#FF8000>[SYS:]" + ObjectsToString(args, null) + "</color>");
        }
    }

    public static void LogProcedure(params object?[] args)
    {
        if (IsShowLog)
        {
            EngineLog.Info("<color=#4688BC>[Fsm:]" + ObjectsToString(args, null) + "</color>");
        }
    }

    /// <summary>The message text: the prefix, then each element's text ("null" for none), joined by ", ".</summary>
    public static string ObjectsToString(object?[] args, string? prefix)
    {
        // The prefix gets no separator of its own: the prefix "p:" with 1, null and "a" gives
        // "p:1, null, a". A null prefix adds nothing.
        var text = new StringBuilder(prefix);
        for (var i = 0; i < args.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }
            text.Append(args[i]?.ToString() ?? "null");
        }
        return text.ToString();
    }

    /// <summary>Writes a tagged line unless logging is off or the tag has a channel outside the mask.</summary>
    public static void WriteLog(LogTAG tag, string? colour, params object?[] args)
    {
        // Each bit of a combined tag must be in the mask. With the starting mask, AssetBundles |
        // AssetBundlesDetailed is dropped although AssetBundles alone passes. The test comes
        // before any formatting, so a silenced line costs no string building.
        if (!IsShowLog || (tag & ~ActiveTagMask) != 0)
        {
            return;
        }
        var channel = tag == 0 ? "0" : tag.ToString();
        var message = ObjectsToString(args, null);
        // Without a colour only the label is coloured and the message stays plain; with one, the
        // colour covers label and message.
        var line = string.IsNullOrEmpty(colour)
            ? Prefix() + "<color=#" + LabelColour + ">[" + channel + ":] </color>" + message
            : Prefix() + "<color=#" + colour + ">[" + channel + ":]" + message + "</color>";
        EngineLog.Info(line);
    }

    /// <summary>"[HH:mm:ss:fff-frame]", the frame only on the main thread.</summary>
    private static string Prefix()
    {
        // Off the main thread the frame counter is not read and the place stays empty:
        // "[20:04:20:191-57]" becomes "[20:04:20:191-]".
        var frame = Environment.CurrentManagedThreadId == GameFrameWorkMono.MainThreadId
            ? EngineTime.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : string.Empty;
        return "[" + EngineTime.Now().ToString("HH:mm:ss:fff", System.Globalization.CultureInfo.InvariantCulture) + "-" + frame + "]";
    }

    /// <summary>
    /// Sets the switch directly and not through SetIsShowLog, so no notice is logged.
    /// </summary>
    internal static void RestoreDefaults()
    {
        IsShowLog = true;
        ActiveTagMask = StartMask;
    }

    /// <summary>
    /// Two digits per channel, alpha dropped: the bytes 255, 128, 0 give "FF8000".
    /// </summary>
    private static string ToHex(Rgba colour) => $"{colour.RByte:X2}{colour.GByte:X2}{colour.BByte:X2}";
}
