namespace Platform.NativeSdk;

/// <summary>The stand-in's effect player plays nothing itself (its play answers 0, so the game's own source plays
/// the clip); it keeps only the volume the game set.</summary>
internal static class StandInSound
{
    private const float StartVolume = 1f;

    private static float s_volume = StartVolume;

    /// <summary>The last volume set, 1 at first.</summary>
    public static float EffectsVolume() => s_volume;

    public static void SetEffectsVolume(float volume) => s_volume = volume;

    public static void Reset() => s_volume = StartVolume;
}
