namespace Platform.Audio;

/// <summary>One playing clip of a backend. A voice that reaches its end stops and rewinds, unless it loops.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Seconds of the clip.</summary>
    float Length { get; }

    /// <summary>Playing and not paused.</summary>
    bool IsPlaying { get; }

    bool IsPaused { get; }

    bool Looping { get; set; }

    /// <summary>0 to 1; the source applies its mute here.</summary>
    float Volume { get; set; }

    /// <summary>The play position in seconds.</summary>
    float Time { get; }

    /// <summary>Starts from the position last sought, else from the start.</summary>
    void Play();

    void Pause();

    void Resume();

    /// <summary>Stops and rewinds.</summary>
    void Stop();

    void Seek(float seconds);
}
