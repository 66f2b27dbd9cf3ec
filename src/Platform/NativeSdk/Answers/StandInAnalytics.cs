namespace Platform.NativeSdk;

/// <summary>The stand-in's analytics: one JSON line per call in the analytics file; a once-only event already seen is
/// dropped as the native side would. An old event is the same one only with the same label too (a level's first
/// start is one event a level); a typed one by its id alone, as its properties change from call to call.</summary>
internal static class StandInAnalytics
{
    /// <summary>An old event's id and label.</summary>
    private const int OldEventKey = 2;

    /// <summary>A typed event's id.</summary>
    private const int TypedEventKey = 1;

    public static void OnEvent(string eventId, string label) => Record("onEvent", eventId, label);

    public static void OnEvent(string eventId, string label, int count) => Record("onEvent", eventId, label, count);

    public static void OnEventDuration(string eventId, int ms) => Record("onEventDuration", eventId, ms);

    public static void OnEventDuration(string eventId, string label, int ms) => Record("onEventDuration", eventId, label, ms);

    public static void OnEventOnlyOnce(string eventId, string label) => RecordOnce("onEventOnlyOnce", OldEventKey, eventId, label);

    public static void OnEventOnlyOnce(string eventId, string label, int count) => RecordOnce("onEventOnlyOnce", OldEventKey, eventId, label, count);

    public static void TrackVideo(int type) => Record("trackVideoStatic", type);

    public static void OnEventHomeApp() => Record("onEventHomeApp");

    public static void OnNewEvent(string eventId) => Record("onNewEvent", eventId);

    public static void OnNewEvent(string eventId, string jsonProperties) => Record("onNewEvent", eventId, jsonProperties);

    public static void OnNewEventOnlyOnce(string eventId) => RecordOnce("onNewEventOnlyOnce", TypedEventKey, eventId);

    public static void OnNewEventOnlyOnce(string eventId, string jsonProperties) => RecordOnce("onNewEventOnlyOnce", TypedEventKey, eventId, jsonProperties);

    private static void Record(string method, params object?[] args) =>
        StandInFile.AppendLine(NativeSdkStandIn.AnalyticsPath, new AnalyticsLine(method, Array.ConvertAll(args, NativeSdkStandIn.ToText)));

    /// <summary>Records the event unless its first <paramref name="keyArguments"/> arguments were seen before.</summary>
    private static void RecordOnce(string method, int keyArguments, params object?[] args)
    {
        var onceKey = method + ":" + string.Join(":", args.Take(keyArguments).Select(NativeSdkStandIn.ToText));
        if (NativeSdkStandIn.State.OnceEvents.Contains(onceKey))
        {
            return;
        }
        NativeSdkStandIn.Store(state => state.OnceEvents.Add(onceKey));
        Record(method, args);
    }
}
