namespace Platform.Audio;

/// <summary>
/// Where sound goes: a real device, or the silent backend that keeps the same clock when there is none.
/// The host updates it once a frame; game code reaches it only through <see cref="AudioSource"/>.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Shown in the log line that names the backend a host got.</summary>
    string Name { get; }

    /// <summary>A new stopped voice for the clip's bytes; the backend updates it each frame until it is disposed.</summary>
    IAudioVoice Open(Bundles.SoundClip clip);

    /// <summary>Feeds every open voice the frame's time.</summary>
    void Update(float unscaledSeconds);
}
