using Platform.Audio;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Plays a sound once and ends at its end time or at the clip's end, unless paused. A clip the native effect
/// player plays too still plays here, silently, as the clock that ends the action.
/// </summary>
public sealed class AudioOnceAction(SceneObject? parent, int audioId, Action<int>? startCall, Action<int>? endCall)
    : AudioActionBase(parent, audioId, startCall, endCall)
{
    public const string SourcePrefix = "once_";

    private float _endTime;
    private bool _isPaused;
    private int _soundId;

    public override void RefreshAudioVolume(VoiceType type, float volume)
    {
        if (_soundId != 0)
        {
            Provided.Get<INativeSound>().SetVolume(s_Vol * volume);
            return;
        }
        base.RefreshAudioVolume(type, volume);
    }

    protected override void OnAwake() { }

    // The volume is read once the clip is there, so a change made while it loaded is not lost.
    protected override async Task<AudioSource?> OnPlay(AudioData? data)
    {
        var clip = await LoadClipOrStop(data);
        if (data is null || IsDisposed)
        {
            return null;
        }
        var volume = StartVolume();
        _endTime = data.EndTime;
        var nativePath = AudioManager.Instance.GetAndroidAudioID(data.id);
        if (nativePath.Length > 0)
        {
            _soundId = Provided.Get<INativeSound>().Play(nativePath, false, 1f, 0f, volume);
        }
        return clip is null ? null : CreatePlayingSource(data, clip, SourcePrefix, _soundId != 0 ? 0f : volume, loop: false);
    }

    protected override void OnPause(bool pause) => _isPaused = pause;

    protected override void OnStop()
    {
        if (_soundId != 0)
        {
            Provided.Get<INativeSound>().Stop(_soundId);
            _soundId = 0;
        }
        StopAndEnd();
    }

    // A clip shorter than the end time ends with the clip: the position never reaches the end time.
    protected override void OnUpdate()
    {
        if (!AudioUtils.IsLive(s_audioSource))
        {
            return;
        }
        var playedOut = !s_audioSource!.IsPlaying && !_isPaused;
        if (playedOut || (_endTime > 0f && s_audioSource.Time >= _endTime))
        {
            Stop();
        }
    }

    protected override void OnDispose() => ReleaseSource();
}
