namespace Platform.NativeSdk;

/// <summary>The stand-in's answers on the player's account and minor protection, from the authored settings.</summary>
internal static class StandInLogin
{
    public static int UnderAgeLimitLevel() => NativeSdkStandIn.Settings.UnderAgeLimitLevel;
}
