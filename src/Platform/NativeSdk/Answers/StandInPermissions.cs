namespace Platform.NativeSdk;

/// <summary>The stand-in's answers on consent and permissions, from the authored settings.</summary>
internal static class StandInPermissions
{
    /// <summary>Whether the player is in a region whose data-protection rules ask for consent.</summary>
    public static bool InDataProtectionRegion() => NativeSdkStandIn.Settings.InDataProtectionRegion;
}
