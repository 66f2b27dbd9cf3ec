namespace GameFramework;

/// <summary>The analytics bridge. Its calls write no trace line but "调用安卓onEventHomeApp: " on the Report channel.</summary>
public static class ReportAndroid
{
    public static void OnEvent(string event_id, string label) => Call("onEvent", event_id, label);

    public static void OnEvent(string event_id, string label, int n) => Call("onEvent", event_id, label, n);

    public static void OnEventDuration(string event_id, int ms) => Call("onEventDuration", event_id, ms);

    public static void OnEventDuration(string event_id, string label, int ms) => Call("onEventDuration", event_id, label, ms);

    public static void OnEventOnlyOnce(string event_id, string label) => Call("onEventOnlyOnce", event_id, label);

    public static void OnEventOnlyOnce(string event_id, string label, int n) => Call("onEventOnlyOnce", event_id, label, n);

    public static void TrackVideoStatic(int type) => Call("trackVideoStatic", type);

    public static void OnEventHomeApp()
    {
        Call("onEventHomeApp");
        CLog.ReportLog("调用安卓onEventHomeApp: ");
    }

    public static void OnNewEvent(string eventId) => Call("onNewEvent", eventId);

    public static void OnNewEvent(string eventId, string jsonProperties) => Call("onNewEvent", eventId, jsonProperties);

    public static void OnNewEventOnlyOnce(string eventId) => Call("onNewEventOnlyOnce", eventId);

    public static void OnNewEventOnlyOnce(string eventId, string jsonProperties) => Call("onNewEventOnlyOnce", eventId, jsonProperties);

    private static void Call(string method, params object?[] args) => AndroidClass.ForMethod(method).CallStatic(method, args);
}
