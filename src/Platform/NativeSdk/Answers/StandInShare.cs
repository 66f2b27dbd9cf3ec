namespace Platform.NativeSdk;

/// <summary>The stand-in's answers on sharing and feedback, from the authored settings.</summary>
internal static class StandInShare
{
    public static bool ShowsShare() => NativeSdkStandIn.Settings.ShowShare;

    public static bool ShowsFeedback() => NativeSdkStandIn.Settings.ShowFeedback;
}
