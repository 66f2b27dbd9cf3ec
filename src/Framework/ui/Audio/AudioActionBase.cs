using System.Globalization;
using Platform.Audio;
using Platform.Bundles;
using Platform.Scene;
using Platform.Threading;

namespace GameFramework;

/// <summary>
/// One sound of the table played by one source: its identity, its start and end callbacks, its per-frame check
/// and its answer to volume changes. An action that cannot play (no row, no parent, no clip) disposes itself
/// without a callback, so nothing of it stays registered.
/// </summary>
public abstract class AudioActionBase
{
#pragma warning disable CA1051, IDE1006 // the action's state, shared with the four kinds of action
    protected int s_UpdateId;
    protected int s_AudioId;
    protected int s_AudioGuid;
    protected float s_Vol = 1f;
    protected VoiceType s_VoiceType;
    protected SceneObject? s_AudioRoot;
    protected AudioData? s_AudioData;
    protected AudioSource? s_audioSource;
    protected Action<int>? s_StartCall;
    protected Action<int>? s_EndCall;
#pragma warning restore CA1051, IDE1006

    private readonly MsgDispatcher.EventHandler _volumeListener;
    private bool _isDisposed;

#pragma warning disable CA2214 // the awake hook is meant to run before the action registers
    protected AudioActionBase(SceneObject? parent, int audioId, Action<int>? startCall, Action<int>? endCall)
    {
        s_AudioRoot = parent;
        s_AudioId = audioId;
        s_StartCall = startCall;
        s_EndCall = endCall;
        s_AudioGuid = AudioManager.Instance.NextActionGuid();
        OnAwake();
        s_UpdateId = UpdateManager.AddHandle(OnUpdate);
        _volumeListener = OnVolumeMessage;
        MsgDispatcher.RemoveEventListener(GlobalEventType.GlobalVolumeChange, _volumeListener);
        MsgDispatcher.AddEventListener(GlobalEventType.GlobalVolumeChange, _volumeListener);
    }
#pragma warning restore CA2214

    /// <summary>
    /// Called with the guid when the action gave up without playing (no row, no parent, no clip): nodes that wait
    /// for an end move on, since neither callback will come.
    /// </summary>
    public Action<int>? DroppedCall { get; set; }

    /// <summary>Disposed: unregistered, without a source.</summary>
    public bool IsDisposed => _isDisposed;

    public VoiceType S_VoiceType => s_VoiceType;

    /// <summary>Starts the sound; the start callback follows once its source plays. Returns at once.</summary>
    public void Play() => _ = MainThread.Run(PlayLogged);

    /// <summary>Pauses or resumes the source; nothing without one.</summary>
    public void Pause(bool pause)
    {
        if (!AudioUtils.IsLive(s_audioSource))
        {
            return;
        }
        if (pause)
        {
            s_audioSource!.Pause();
        }
        else
        {
            s_audioSource!.UnPause();
        }
        OnPause(pause);
    }

    public bool IsPlaying() => AudioUtils.IsLive(s_audioSource) && s_audioSource!.IsPlaying;

    public void Mute(bool mute)
    {
        if (AudioUtils.IsLive(s_audioSource))
        {
            s_audioSource!.Mute = mute;
        }
    }

    public void Stop() => OnStop();

    /// <summary>Unregisters from frames and volume changes, drops the source and the clip's bundle reference; once.</summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }
        _isDisposed = true;
        if (s_UpdateId != 0)
        {
            UpdateManager.RemoveHandleById(s_UpdateId);
            s_UpdateId = 0;
        }
        MsgDispatcher.RemoveEventListener(GlobalEventType.GlobalVolumeChange, _volumeListener);
        OnDispose();
        if (s_AudioData is not null)
        {
            AudioUtils.UnLoadAudioClip(s_AudioData.ResPath);
            s_AudioData = null;
        }
    }

    public int GetAudioGuid() => s_AudioGuid;

    public AudioSource? GetAudioSource() => s_audioSource;

    /// <summary>The stored setting of the action's voice type; 1 for another type.</summary>
    public float GetSettingVolume() => s_VoiceType switch
    {
        VoiceType.Sound => GlobalData.SoundGameVolume,
        VoiceType.Music => GlobalData.MusicGameVolume,
        _ => 1f,
    };

    public void OnStartCall() => s_StartCall?.Invoke(s_AudioGuid);

    public void OnEndCall() => s_EndCall?.Invoke(s_AudioGuid);

    /// <summary>A change of the action's voice type reaches its source at once.</summary>
    public virtual void RefreshAudioVolume(VoiceType type, float volume)
    {
        if (type == s_VoiceType && AudioUtils.IsLive(s_audioSource))
        {
            s_audioSource!.Volume = s_Vol * volume;
        }
    }

    protected abstract void OnAwake();

    /// <summary>Loads the clip and makes the playing source; null when nothing plays.</summary>
    protected abstract Task<AudioSource?> OnPlay(AudioData? data);

    protected abstract void OnPause(bool pause);

    protected abstract void OnStop();

    protected abstract void OnUpdate();

    protected abstract void OnDispose();

    /// <summary>The clip volume times the setting, read now.</summary>
    protected float StartVolume() => s_Vol * GetSettingVolume();

    /// <summary>
    /// The row's clip; without a row the action stops, and null also when the clip is missing or the action was
    /// disposed while it loaded.
    /// </summary>
    protected async Task<SoundClip?> LoadClipOrStop(AudioData? data)
    {
        if (data is null)
        {
            OnStop();
            return null;
        }
        var clip = await AudioUtils.LoadAudioClip(data.ResPath);
        return _isDisposed ? null : clip;
    }

    /// <summary>Stops the source when it is live, calls the end callback and disposes.</summary>
    protected void StopAndEnd()
    {
        if (AudioUtils.IsLive(s_audioSource))
        {
            s_audioSource!.Stop();
        }
        OnEndCall();
        Dispose();
    }

    /// <summary>A source named prefix + guid under the parent, set up from the row and playing.</summary>
    protected AudioSource? CreatePlayingSource(AudioData data, SoundClip clip, string prefix, float volume, bool loop)
    {
        var source = AudioUtils.CreateAudioSource(s_AudioRoot, prefix + s_AudioGuid.ToString(CultureInfo.InvariantCulture));
        if (source is null)
        {
            return null;
        }
        source.PlayOnAwake = false;
        source.SpatialBlend = data.Atype == (int)AudioMode.A2D ? 0f : 1f;
        if (data.Atype == (int)AudioMode.A3D)
        {
            source.DopplerLevel = 0f;
        }
        source.Clip = clip;
        source.Volume = volume;
        source.Time = data.StartTime;
        source.Loop = loop;
        source.Play();
        return source;
    }

    /// <summary>Destroys the source's object and forgets it.</summary>
    protected void ReleaseSource()
    {
        AudioUtils.DestroyAudioSource(s_audioSource);
        s_audioSource = null;
    }

    private async Task PlayLogged()
    {
        try
        {
            await PlayAsync();
        }
        catch (Exception e)
        {
            CLog.Error("播放音频失败(" + s_AudioId.ToString(CultureInfo.InvariantCulture) + ")：" + e);
            Drop();
        }
    }

    private async Task PlayAsync()
    {
        s_AudioData = AudioManager.Instance.GetAudioData(s_AudioId);
        if (s_AudioData is null || !SceneObject.IsAlive(s_AudioRoot))
        {
            Drop();
            return;
        }
        s_Vol = s_AudioData.ClipVolume;
        s_VoiceType = s_AudioData.VoiceType;
        s_audioSource = await OnPlay(s_AudioData);
        if (AudioUtils.IsLive(s_audioSource))
        {
            OnStartCall();
        }
        else if (!_isDisposed)
        {
            Drop();
        }
    }

    private void Drop()
    {
        Dispose();
        DroppedCall?.Invoke(s_AudioGuid);
    }

    /// <summary>Arguments are converted, not cast: senders pass numbers of any kind.</summary>
    private void OnVolumeMessage(object?[]? args)
    {
        if (args is not { Length: >= 2 })
        {
            return;
        }
        try
        {
            RefreshAudioVolume((VoiceType)Convert.ToInt32(args[0], CultureInfo.InvariantCulture), Convert.ToSingle(args[1], CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            CLog.Warning("音量消息参数无效：" + e.Message);
        }
    }
}
