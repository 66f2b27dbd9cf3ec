/*
 * Describes, as a table, how calls to the native SDK are answered on the desktop. Build makes the
 * rows: some only declare a signature to be logged, some return a constant, some read
 * NativeSdkStandIn's settings or kept state, and some act through it, storing a value or showing
 * the video or exit dialog. Analytics builds the event rows, and DaysSince turns the stored
 * first-install moment into a day count. Nothing that changes is held here; it lives in
 * NativeSdkStandIn and is read when a call is answered, not when the table is built.
 */
using Platform.Timing;

namespace Platform.NativeSdk;

/// <summary>
/// What the stand-in knows of the native SDK's methods, keyed by name and argument count: the argument and result
/// types and the answer, from the authored settings and the kept state. Calls with nothing to show are only logged.
/// </summary>
internal static class StandInCalls
{
    /// <summary>
    /// Static fields are initialised in the order they are written. A static field that called
    /// Build would have to stand below these and the two limits, or its rows would hold null
    /// argument types.
    /// </summary>
    private static readonly Type s_text = typeof(string);
    private static readonly Type s_int = typeof(int);
    private static readonly Type s_float = typeof(float);

    // A stored moment is clamped a day inside the range on both ends, so the local-time shift cannot leave it either.
    private static readonly long s_minUnixMs = DateTimeOffset.MinValue.AddDays(1).ToUnixTimeMilliseconds();
    /// <summary>
    /// This is 253402214399999, and the lower limit is -62135510400000. FromUnixTimeMilliseconds
    /// throws outside the range of DateTimeOffset, so DaysSince clamps to these before converting.
    /// Local offsets are at most 14 hours, which a day's margin covers.
    /// </summary>
    private static readonly long s_maxUnixMs = DateTimeOffset.MaxValue.AddDays(-1).ToUnixTimeMilliseconds();

    /// <summary>
    /// The argument count is part of the key, so an overload needs its own row: onEvent has one for
    /// 2 arguments and one for 3. Rows are set through the indexer, so a repeated key silently
    /// replaces the earlier row instead of throwing. Rows that cast args[0] to int unbox it, which
    /// works only for a boxed int: null or a long would throw, so the declared argument types and
    /// the casts must be changed together. Each call returns a new dictionary with new rows.
    /// </summary>
    public static Dictionary<(string Method, int Arguments), StandInCall> Build() => new()
    {
        [("getPackageName", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Settings.PackageName),
        [("getVersionName", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Settings.VersionName),
        [("isInstallVersion", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.State.InstallVersion == NativeSdkStandIn.Settings.VersionName),
        [("getAppChannelId", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.State.ChannelId),
        [("setAppChannelId", 1)] = new([s_int], typeof(void), static args => NativeSdkStandIn.Store(state => state.ChannelId = (int)args[0]!)),
        [("getUnderAgeLimitLevelStatic", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Settings.UnderAgeLimitLevel),
        [("getAppInfoPageVersion", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Settings.AppInfoPageVersion),
        [("getDeviceId", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.AppDeviceId),
        [(NativeSdkStandIn.LocaleLanguageCodeMethod, 0)] = StandInCall.Answering(static () => DeviceLocale.LanguageCode(DeviceLocale.FromEnvironment())),
        [(NativeSdkStandIn.SystemLanguageMethod, 0)] = StandInCall.Answering(static () => DeviceLocale.SystemLanguage(DeviceLocale.FromEnvironment())),
        [("getDesignModeStatic", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Settings.DesignMode),
        [("setGameId", 1)] = new([s_int], typeof(void), static args => NativeSdkStandIn.Store(state => state.GameId = (int)args[0]!)),
        [("openPrivacyRecallActStatic", 0)] = StandInCall.Logged(),
        [("showBannerStatic", 2)] = StandInCall.Logged(s_int, typeof(bool)),
        [("hideBannerStatic", 0)] = StandInCall.Logged(),
        [("getRemoveAdsState", 0)] = StandInCall.Answering(static () => 0),
        [("getDrawVideoButtonStatusStatic", 0)] = StandInCall.Answering(static () => 0),
        [("showDrawVideoStatic", 0)] = StandInCall.Logged(),
        [("isShowVideoStatic", 0)] = StandInCall.Answering(NativeSdkStandIn.OffersVideos),
        [("isVideoReadyStatic", 0)] = StandInCall.Answering(static () => true),
        [(NativeSdkStandIn.ShowVideoMethod, 1)] = new([s_int], typeof(void), static args => NativeSdkStandIn.ShowVideo((int)args[0]!)),
        [("requestVideoStatic", 1)] = new([s_int], typeof(void), static _ => NativeSdkStandIn.PostVideoReady()),
        [("isCustomVideoReadyStatic", 1)] = new([s_int], typeof(bool), static _ => true),
        // The same code as the button state: a video is ready.
        [("getVideoStatus", 0)] = StandInCall.Answering(static () => 2),
        [("showUpdateDalogStatic", 0)] = StandInCall.Logged(),
        [("loginComStatic", 1)] = StandInCall.Logged(s_int),
        [("showFeedback", 0)] = StandInCall.Logged(),
        [("showGDPRDialogStatic", 0)] = StandInCall.Logged(),
        [(NativeSdkStandIn.DebugVersionMethod, 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Build == NativeSdkBuild.Debug),
        [(NativeSdkStandIn.SupportLogMethod, 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Build == NativeSdkBuild.ReleaseWithLogging),
        [("getDaysByFirstLaunch", 0)] = StandInCall.Answering(static () => DaysSince(NativeSdkStandIn.State.FirstInstallMs)),
        [("getGameHomePageEngineStatic", 0)] = StandInCall.Answering(static () => 0),
        [("getGoogleAssetPath", 1)] = new([s_text], s_text, static _ => string.Empty),
        [("downloadGoogleAsset", 1)] = StandInCall.Logged(s_text),
        [("notifyGameStart", 0)] = StandInCall.Logged(),
        [("end", 0)] = StandInCall.Logged(),
        [("showToast", 1)] = StandInCall.Logged(s_text),
        [("preloadEffect", 1)] = StandInCall.Logged(s_text),
        // 0: no native player, so the game's own audio source plays the clip.
        [("playEffect", 5)] = new([s_text, typeof(bool), s_float, s_float, s_float], s_int, static _ => 0),
        [("stopEffect", 1)] = StandInCall.Logged(s_int),
        [("setEffectsVolume", 1)] = StandInCall.Logged(s_float),
        [(NativeSdkStandIn.ExitDialogMethod, 0)] = new([], typeof(void), static _ => NativeSdkStandIn.ShowExitDialog()),
        [("goUnionGameHomeStatic", 0)] = StandInCall.Logged(),
        [("showUnionGameStatic", 2)] = StandInCall.Logged(s_int, s_text),
        // 1: the publication-number page is off.
        [("getGameBanHaoType", 0)] = StandInCall.Answering(static () => 1),
        [("showGameBanHao", 0)] = StandInCall.Logged(),
        [("gotoPrivacyPolicyStatic", 0)] = StandInCall.Logged(),
        [("gotoTermsServiceStatic", 0)] = StandInCall.Logged(),
        [("openOppoGameCenterStatic", 0)] = StandInCall.Logged(),
        [("isShowShare", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Settings.ShowShare),
        [("shareApp", 6)] = StandInCall.Logged(s_int, s_text, s_text, s_text, typeof(string[]), s_int),
        [("isShowFeedback", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Settings.ShowFeedback),
        [("isRequestLocationInEeaOrUnknownStatic", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Settings.InDataProtectionRegion),
        [("isShowPolicy", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Settings.ShowPolicy),
        [("isShowEvaluate", 0)] = StandInCall.Answering(static () => NativeSdkStandIn.Settings.ShowEvaluate),
        [("showEvaluate", 0)] = StandInCall.Logged(),
        [("onEvent", 2)] = Analytics(false, s_text, s_text),
        [("onEvent", 3)] = Analytics(false, s_text, s_text, s_int),
        [("onEventDuration", 2)] = Analytics(false, s_text, s_int),
        [("onEventDuration", 3)] = Analytics(false, s_text, s_text, s_int),
        [("onEventOnlyOnce", 2)] = Analytics(true, s_text, s_text),
        [("onEventOnlyOnce", 3)] = Analytics(true, s_text, s_text, s_int),
        [("trackVideoStatic", 1)] = Analytics(false, s_int),
        [("onEventHomeApp", 0)] = Analytics(false),
        [("onNewEvent", 1)] = Analytics(false, s_text),
        [("onNewEvent", 2)] = Analytics(false, s_text, s_text),
        [("onNewEventOnlyOnce", 1)] = Analytics(true, s_text),
        [("onNewEventOnlyOnce", 2)] = Analytics(true, s_text, s_text),
    };

    /// <summary>An analytics call: one line in the analytics file; a once-only event's repeats are dropped.</summary>
    private static StandInCall Analytics(bool onceOnly, params Type[] arguments) =>
        new(arguments, typeof(void), args => NativeSdkStandIn.RecordAnalytics(onceOnly, args));

    /// <summary>Calendar days, in local time, from the moment to now; a stored moment no date can hold is clamped to the range.</summary>
    private static int DaysSince(long unixMs)
    {
        // Only the date is kept, so midnights are counted, not spans of 24 hours: a first install
        // at 23:50 gives 1 at 00:10 the next day, while one at 00:10 still gives 0 at 23:50 that
        // day. A stored 0 is a valid moment, the start of 1970 in UTC, and gives a count of many
        // thousand days.
        var first = DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(unixMs, s_minUnixMs, s_maxUnixMs)).ToLocalTime().Date;
        // Both sides are midnights, so the difference is whole days and Days cuts nothing off. A
        // first install later than today, as after the clock is set back, would give a negative
        // count, such as -3, and is reported as 0.
        return Math.Max(0, (EngineTime.Now().Date - first).Days);
    }
}
