namespace Platform.NativeSdk;

/// <summary>The stand-in's analytics: one JSON line per call in the analytics file; a once-only event already seen,
/// by its method and first argument, is dropped as the native side would.</summary>
internal static class StandInAnalytics
{
    public static void OnEvent(string eventId, string label) => Record("onEvent", eventId, label);

    public static void OnEvent(string eventId, string label, int count) => Record("onEvent", eventId, label, count);

    public static void OnEventDuration(string eventId, int ms) => Record("onEventDuration", eventId, ms);

    public static void OnEventDuration(string eventId, string label, int ms) => Record("onEventDuration", eventId, label, ms);

    public static void OnEventOnlyOnce(string eventId, string label) => RecordOnce("onEventOnlyOnce", eventId, label);

    public static void OnEventOnlyOnce(string eventId, string label, int count) => RecordOnce("onEventOnlyOnce", eventId, label, count);

    public static void TrackVideo(int type) => Record("trackVideoStatic", type);

    public static void OnEventHomeApp() => Record("onEventHomeApp");

    public static void OnNewEvent(string eventId) => Record("onNewEvent", eventId);

    public static void OnNewEvent(string eventId, string jsonProperties) => Record("onNewEvent", eventId, jsonProperties);

    public static void OnNewEventOnlyOnce(string eventId) => RecordOnce("onNewEventOnlyOnce", eventId);

    public static void OnNewEventOnlyOnce(string eventId, string jsonProperties) => RecordOnce("onNewEventOnlyOnce", eventId, jsonProperties);

    private static void Record(string method, params object?[] args) =>
        StandInFile.AppendLine(NativeSdkStandIn.AnalyticsPath, new AnalyticsLine(method, Array.ConvertAll(args, NativeSdkStandIn.ToText)));

    private static void RecordOnce(string method, params object?[] args)
    {
        var onceKey = method + ":" + NativeSdkStandIn.ToText(args[0]);
        if (NativeSdkStandIn.State.OnceEvents.Contains(onceKey))
        {
            return;
        }
        NativeSdkStandIn.Store(state => state.OnceEvents.Add(onceKey));
        Record(method, args);
    }
}
