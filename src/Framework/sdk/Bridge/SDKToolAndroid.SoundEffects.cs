namespace GameFramework;

public static partial class SDKToolAndroid
{
    public static void PreloadEffect(string path) => AndroidBridge.Call(Channel, nameof(PreloadEffect), (nameof(path), path));

    public static int PlayEffect(string path, bool isLoop, float pitch, float pan, float gain) =>
        AndroidBridge.Get<int>(Channel, nameof(PlayEffect), (nameof(path), path), (nameof(isLoop), isLoop), (nameof(pitch), pitch), (nameof(pan), pan), (nameof(gain), gain));

    public static void StopEffect(int soundId) => AndroidBridge.Call(Channel, nameof(StopEffect), (nameof(soundId), soundId));

    public static void SetEffectsVolume(float volume) => AndroidBridge.Call(Channel, nameof(SetEffectsVolume), (nameof(volume), volume));

    public static void End() => AndroidBridge.Call(Channel, nameof(End));
}
