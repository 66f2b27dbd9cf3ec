namespace GameFramework;

public static partial class SDKToolAndroid
{
    private const string PlayEffectMethod = "playEffect";
    private const string StopEffectMethod = "stopEffect";

    public static void PreloadEffect(string path) => AndroidBridge.Call(Channel, nameof(PreloadEffect), (nameof(path), path));

    /// <summary>Both plays share one native name and write no trace line: they run on the audio path.</summary>
    public static int PlayEffect(string path, bool isLoop) => AndroidBridge.GetQuiet<int>(PlayEffectMethod, path, isLoop);

    public static int PlayEffect(string path, bool isLoop, float pitch, float pan, float gain) =>
        AndroidBridge.GetQuiet<int>(PlayEffectMethod, path, isLoop, pitch, pan, gain);

    public static void PauseEffect(int soundId) => AndroidBridge.Call(Channel, nameof(PauseEffect), (nameof(soundId), soundId));

    public static void ResumeEffect(int soundId) => AndroidBridge.Call(Channel, nameof(ResumeEffect), (nameof(soundId), soundId));

    /// <summary>No trace line: it runs on the audio path.</summary>
    public static void StopEffect(int soundId) => AndroidBridge.CallQuiet(StopEffectMethod, soundId);

    public static void UnloadEffect(string path) => AndroidBridge.Call(Channel, nameof(UnloadEffect), (nameof(path), path));

    public static void PauseAllEffects() => AndroidBridge.Call(Channel, nameof(PauseAllEffects));

    public static void ResumeAllEffects() => AndroidBridge.Call(Channel, nameof(ResumeAllEffects));

    public static void StopAllEffects() => AndroidBridge.Call(Channel, nameof(StopAllEffects));

    public static float GetEffectsVolume() => AndroidBridge.Get<float>(Channel, nameof(GetEffectsVolume));

    public static void SetEffectsVolume(float volume) => AndroidBridge.Call(Channel, nameof(SetEffectsVolume), (nameof(volume), volume));

    public static void SetAudioFocus(bool isAudioFocus) => AndroidBridge.Call(Channel, nameof(SetAudioFocus), (nameof(isAudioFocus), isAudioFocus));

    public static void End() => AndroidBridge.Call(Channel, nameof(End));
}
