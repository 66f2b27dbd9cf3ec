using Platform.Audio;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// What the fade and the loop-fade actions share: a 1 s fade-in at the start, a 1 s fade-out on stop, and a
/// threshold one fade before the end time (or the clip's end) at which each does its own thing.
/// </summary>
public abstract class AudioFadingActionBase(SceneObject? parent, int audioId, Action<int>? startCall, Action<int>? endCall)
    : AudioActionBase(parent, audioId, startCall, endCall)
{
#pragma warning disable CA1051, IDE1006 // the fading state, shared with both fading actions
    protected float s_TargetVol;
    protected readonly int s_FadeTime = 1000;
    protected float s_ClipLength;
    protected bool s_IsFadingOut;
    protected float s_EndTime;
    protected int s_TimerId;
#pragma warning restore CA1051, IDE1006

    // Set by the first stop; the loop-fade's dip at the loop end fades out too, but is no stop.
    private bool _isStopping;

    protected abstract string SourcePrefix { get; }

    protected abstract bool Loops { get; }

    public override void RefreshAudioVolume(VoiceType type, float volume)
    {
        if (type == s_VoiceType)
        {
            s_TargetVol = s_Vol * volume;
        }
        base.RefreshAudioVolume(type, volume);
    }

    protected override void OnAwake() { }

    protected override async Task<AudioSource?> OnPlay(AudioData? data)
    {
        var clip = await LoadClipOrStop(data);
        // A stop asked for while the clip loaded leaves nothing to fade.
        if (data is null || clip is null || _isStopping)
        {
            return null;
        }
        s_TargetVol = StartVolume();
        s_EndTime = data.EndTime;
        var source = CreatePlayingSource(data, clip, SourcePrefix, 0f, Loops);
        if (source is not null)
        {
            s_ClipLength = source.ClipLength;
            Fade(source, rising: true, end: null);
            s_IsFadingOut = false;
        }
        return source;
    }

    protected override void OnPause(bool pause) { }

    /// <summary>
    /// Fades out from what is heard now, then ends; a second stop while fading out disposes at once, without the
    /// end callback. A stop during a loop-fade's dip takes the dip over, so it still ends with its callback.
    /// </summary>
    protected override void OnStop()
    {
        if (_isStopping)
        {
            Dispose();
            return;
        }
        _isStopping = true;
        s_IsFadingOut = true;
        if (!AudioUtils.IsLive(s_audioSource))
        {
            return;
        }
        s_TargetVol = s_audioSource!.Volume;
        Fade(s_audioSource, rising: false, end: () =>
        {
            StopAndEnd();
            s_IsFadingOut = false;
        });
    }

    protected override void OnUpdate()
    {
        if (!AudioUtils.IsLive(s_audioSource) || s_IsFadingOut)
        {
            return;
        }
        if (s_EndTime <= 0f && !s_audioSource!.IsPlaying)
        {
            return;
        }
        if (s_audioSource!.Time >= FadeOutPoint)
        {
            OnFadeOutPoint();
        }
    }

    /// <summary>The play position one fade before the end time, or before the clip's end.</summary>
    protected float FadeOutPoint => (s_EndTime > 0f ? s_EndTime : s_ClipLength) - s_FadeTime / 1000f;

    /// <summary>What happens one fade before the end.</summary>
    protected abstract void OnFadeOutPoint();

    protected override void OnDispose()
    {
        RemoveTimer();
        ReleaseSource();
    }

    /// <summary>
    /// Ramps the source's volume over one fade on the time module's countdown: up to the target, or down to 0 and
    /// then the end action. The target is read at every tick, so a volume change reaches a fade under way.
    /// </summary>
    protected void Fade(AudioSource source, bool rising, Action? end)
    {
        if (!AudioUtils.IsLive(source))
        {
            return;
        }
        RemoveTimer();
        var fade = (float)s_FadeTime;
        s_TimerId = Time.SetCountDownByMillisecond(s_FadeTime, id =>
        {
            Time.RemoveTime(id);
            if (s_TimerId == id)
            {
                s_TimerId = 0;
            }
            if (AudioUtils.IsLive(source))
            {
                source.Volume = rising ? s_TargetVol : 0f;
            }
            // The end runs even when the source went away, so the action still ends and unregisters.
            if (!rising)
            {
                end?.Invoke();
            }
        }, (_, left) =>
        {
            if (AudioUtils.IsLive(source))
            {
                source.Volume = s_TargetVol * (rising ? fade - left : left) / fade;
            }
        });
    }

    private static TimeModule Time => GameFrameEntry.GetModule<TimeModule>();

    private void RemoveTimer()
    {
        if (s_TimerId != 0)
        {
            Time.RemoveTime(s_TimerId);
            s_TimerId = 0;
        }
    }
}
