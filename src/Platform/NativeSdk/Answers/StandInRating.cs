namespace Platform.NativeSdk;

/// <summary>The stand-in's answers on rating the app, from the authored settings.</summary>
internal static class StandInRating
{
    /// <summary>The install-source answer of a platform that cannot tell an organic install from a bought one.</summary>
    public const int UnknownInstallSource = -1;

    public static bool ShowsEvaluate() => NativeSdkStandIn.Settings.ShowEvaluate;

    /// <summary>The desktop has no install source, so an incentive rating falls back to the regular dialog.</summary>
    public static int OrganicInstall() => UnknownInstallSource;
}
