using Platform.Bundles;
using Platform.Logging;

namespace Platform.Audio;

/// <summary>
/// The backend for a host without a sound device: nothing is heard, but every voice keeps its play position on
/// the frame clock, ends and loops at the length its header gives, so game logic runs as it would aloud.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> _voices = new();

    public string Name => "silent";

    public IAudioVoice Open(SoundClip clip)
    {
        var length = SoundHeader.Length(clip);
        if (length is null)
        {
            EngineLog.Warning($"Sound clip '{clip.Name}' has no header that gives its length; it ends at once.");
        }
        var voice = new SilentVoice(length ?? 0f, _voices.Remove);
        _voices.Add(voice);
        return voice;
    }

    public void Update(float unscaledSeconds)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            _voices[i].Advance(unscaledSeconds);
        }
    }

    public void Dispose() => _voices.Clear();
}
