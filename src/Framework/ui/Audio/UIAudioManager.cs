namespace GameFramework;

/// <summary>Interface sounds. So far it only records what was asked to play; the audio backend plays them later.</summary>
public static class UIAudioManager
{
    private static readonly List<int> s_played = new();

    /// <summary>The sound ids asked for, oldest first.</summary>
    public static IReadOnlyList<int> Played => s_played;

    /// <summary>Plays a sound alongside any already playing.</summary>
    public static void PlayParallel(int audioId)
    {
        s_played.Add(audioId);
        CLog.AudioLog("播放音效 " + audioId);
    }

    internal static void RestoreDefaults() => s_played.Clear();
}
