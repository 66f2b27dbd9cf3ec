namespace GameFramework;

// The native effect player.
public sealed partial class SDKToolManager
{
    /// <summary>Hands the native effect player its one-shot clips: <paramref name="path"/> holds their paths, each followed by ",".</summary>
    public static void PreloadEffect(string path) => SdkRoute.Do(s => s.PreloadEffect(path), () => SDKToolAndroid.PreloadEffect(path));

    /// <summary>Plays a clip natively; the id of the native sound, 0 when nothing plays natively.</summary>
    public static int PlayEffect(string path, bool isLoop, float pitch, float pan, float gain) =>
        SdkRoute.Get(s => s.PlayEffect(path, isLoop, pitch, pan, gain), () => SDKToolAndroid.PlayEffect(path, isLoop, pitch, pan, gain));

    public static void StopEffect(int soundId) => SdkRoute.Do(s => s.StopEffect(soundId), () => SDKToolAndroid.StopEffect(soundId));

    /// <summary>The one volume of every native effect.</summary>
    public static void SetEffectsVolume(float volume) => SdkRoute.Do(s => s.SetEffectsVolume(volume), () => SDKToolAndroid.SetEffectsVolume(volume));

    /// <summary>Tells the native side that the game ends.</summary>
    public static void End() => SdkRoute.Do(static s => s.End(), SDKToolAndroid.End);
}
