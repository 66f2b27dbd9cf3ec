namespace Platform.NativeSdk;

/// <summary>The stand-in's answers on rating the app, from the authored settings.</summary>
internal static class StandInRating
{
    public static bool ShowsEvaluate() => NativeSdkStandIn.Settings.ShowEvaluate;
}
