using Platform.Bundles;
using Platform.Scene;

namespace Platform.Audio;

/// <summary>
/// Plays one clip on its world's audio backend. The desktop mixes every source flat: the spatial blend and
/// the Doppler level are kept for callers, not heard.
/// </summary>
public sealed class AudioSource : Component
{
    private SoundClip? _clip;
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private bool _mute;
    private bool _loop;

    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }
            CloseVoice();
            _clip = value;
        }
    }

    /// <summary>Whether the clip starts by itself when the source starts.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null)
            {
                _voice.Looping = value;
            }
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>0 flat, 1 positional.</summary>
    public float SpatialBlend { get; set; }

    public float DopplerLevel { get; set; } = 1f;

    /// <summary>The play position in seconds; setting it seeks.</summary>
    public float Time
    {
        get => _voice?.Time ?? 0f;
        set => Voice?.Seek(value);
    }

    /// <summary>Seconds of the clip; 0 without one.</summary>
    public float ClipLength => Voice?.Length ?? 0f;

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    public void Play() => Voice?.Play();

    public void Pause() => _voice?.Pause();

    public void UnPause() => _voice?.Resume();

    public void Stop() => _voice?.Stop();

    protected override void OnStart()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDestroyed() => CloseVoice();

    private IAudioVoice? Voice
    {
        get
        {
            if (_voice is null && _clip is not null && !IsDestroyed)
            {
                _voice = SceneObject.World.Audio.Open(_clip);
                _voice.Looping = _loop;
                ApplyVolume();
            }
            return _voice;
        }
    }

    private void ApplyVolume()
    {
        if (_voice is not null)
        {
            _voice.Volume = _mute ? 0f : _volume;
        }
    }

    private void CloseVoice()
    {
        _voice?.Dispose();
        _voice = null;
    }
}
