/*
 * Forwards each call to SDKToolManager's static effect methods and keeps no state itself.
 */
namespace GameFramework;

/// <summary>The native effect player behind the SDK's tools.</summary>
[Provides(typeof(INativeSound))]
internal sealed class SdkNativeSound : INativeSound
{
    /// <summary>
    /// Each path, the last included, must be followed by ",".
    /// </summary>
    public void Preload(string paths) => SDKToolManager.PreloadEffect(paths);

    /// <summary>
    /// Returns 0 when nothing plays natively.
    /// </summary>
    public int Play(string path, bool loop, float pitch, float pan, float gain) => SDKToolManager.PlayEffect(path, loop, pitch, pan, gain);

    public void Stop(int soundId) => SDKToolManager.StopEffect(soundId);

    /// <summary>
    /// Applies to every native effect, not one sound id.
    /// </summary>
    public void SetVolume(float volume) => SDKToolManager.SetEffectsVolume(volume);

    public void End() => SDKToolManager.End();
}
