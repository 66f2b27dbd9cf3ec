using System.Globalization;

namespace GameFramework;

// The native effect player. Play and stop run on the audio path, so they write no trace line.
public sealed partial class SDKToolManager
{
    /// <summary>Hands the native effect player its one-shot clips: <paramref name="path"/> holds their paths, each followed by ",".</summary>
    public static void PreloadEffect(string path) => SdkRoute.Do(s => s.PreloadEffect(path), () => SDKToolAndroid.PreloadEffect(path));

    /// <summary>Plays a clip natively; the id of the native sound, 0 when nothing plays natively.</summary>
    public static int PlayEffect(string path, bool isLoop) =>
        SdkRoute.Get(s => s.PlayEffect(path, isLoop), () => SDKToolAndroid.PlayEffect(path, isLoop));

    /// <summary>Plays a clip natively with pitch, pan and gain; the id of the native sound, 0 when nothing plays natively.</summary>
    public static int PlayEffect(string path, bool isLoop, float pitch, float pan, float gain) =>
        SdkRoute.Get(s => s.PlayEffect(path, isLoop, pitch, pan, gain), () => SDKToolAndroid.PlayEffect(path, isLoop, pitch, pan, gain));

    public static void PauseEffect(int soundId) => SdkRoute.Do(s => s.PauseEffect(soundId), () => SDKToolAndroid.PauseEffect(soundId));

    public static void ResumeEffect(int soundId) => SdkRoute.Do(s => s.ResumeEffect(soundId), () => SDKToolAndroid.ResumeEffect(soundId));

    public static void StopEffect(int soundId) => SdkRoute.Do(s => s.StopEffect(soundId), () => SDKToolAndroid.StopEffect(soundId));

    /// <summary>Drops a preloaded clip.</summary>
    public static void UnloadEffect(string path) => SdkRoute.Do(s => s.UnloadEffect(path), () => SDKToolAndroid.UnloadEffect(path));

    public static void PauseAllEffects() => SdkRoute.Do(static s => s.PauseAllEffects(), SDKToolAndroid.PauseAllEffects);

    public static void ResumeAllEffects() => SdkRoute.Do(static s => s.ResumeAllEffects(), SDKToolAndroid.ResumeAllEffects);

    public static void StopAllEffects() => SdkRoute.Do(static s => s.StopAllEffects(), SDKToolAndroid.StopAllEffects);

    /// <summary>The one volume of every native effect; logged even with the SDK ignored, where it is 0.</summary>
    public static float GetEffectsVolume()
    {
        var volume = SdkRoute.Get(static s => s.GetEffectsVolume(), SDKToolAndroid.GetEffectsVolume);
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "调用代理层getEffectsVolume: 结果为:[{0}]", volume));
        return volume;
    }

    /// <summary>The one volume of every native effect.</summary>
    public static void SetEffectsVolume(float volume) => SdkRoute.Do(s => s.SetEffectsVolume(volume), () => SDKToolAndroid.SetEffectsVolume(volume));

    /// <summary>Takes (true) or gives up (false) the device's audio focus.</summary>
    public static void SetAudioFocus(bool isAudioFocus) => SdkRoute.Do(s => s.SetAudioFocus(isAudioFocus), () => SDKToolAndroid.SetAudioFocus(isAudioFocus));

    /// <summary>Shuts the native effect player down.</summary>
    public static void End() => SdkRoute.Do(static s => s.End(), SDKToolAndroid.End);
}
