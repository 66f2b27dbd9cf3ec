/*
 * Keeps a play position without making sound: the controls only change state, and Advance, which
 * the backend calls on each update, moves the position and wraps or stops it at the end. Dispose
 * resets the voice and passes it to the close callback, by which the backend drops it.
 */
namespace Platform.Audio;

/// <summary>A voice of the silent backend: a play position moved on by the frame time.</summary>
internal sealed class SilentVoice(float length, Func<SilentVoice, bool> close) : IAudioVoice
{
    private bool _playing;

    public float Length { get; } = length;

    public bool IsPlaying => _playing && !IsPaused;

    public bool IsPaused { get; private set; }

    public bool Looping { get; set; }

    public float Volume { get; set; } = 1f;

    public float Time { get; private set; }

    public void Play()
    {
        // A playing or paused voice restarts; a stopped one keeps the position set by Seek.
        if (_playing)
        {
            Time = 0f;
        }
        _playing = true;
        IsPaused = false;
    }

    /// <summary>
    /// A stopped voice cannot become paused.
    /// </summary>
    public void Pause() => IsPaused = _playing;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        _playing = false;
        IsPaused = false;
        Time = 0f;
    }

    public void Seek(float seconds) => Time = Math.Clamp(seconds, 0f, Length);

    public void Dispose()
    {
        Stop();
        close(this);
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying)
        {
            return;
        }
        Time += seconds;
        if (Time < Length)
        {
            return;
        }
        if (Looping && Length > 0f)
        {
            // Keeps the overshoot: 2.1 s in a 2 s loop goes on from 0.1 s.
            Time %= Length;
        }
        else
        {
            Stop();
        }
    }
}
