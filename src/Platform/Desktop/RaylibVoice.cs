/*
 * Plays one clip through raylib's streaming decoder. Load copies the bytes to native memory and
 * hands the stream and that buffer to the voice, which owns both until Dispose. Update has to run
 * regularly during playback, since raylib refills the stream's buffers there. A position set while
 * the voice is idle waits in _startAt until Play applies it.
 */
using System.Runtime.InteropServices;
using Platform.Audio;
using Platform.Bundles;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// A raylib music stream over a native copy of the clip's bytes: the decoder reads them for as long as the
/// stream lives, so they must not move.
/// </summary>
internal sealed unsafe class RaylibVoice : IAudioVoice
{
    private readonly Func<RaylibVoice, bool> _close;
    private readonly byte* _data;
    private Music _music;
    private float _startAt;
    private float _volume = 1f;
    private bool _disposed;

    private RaylibVoice(Music music, byte* data, Func<RaylibVoice, bool> close)
    {
        _music = music;
        _data = data;
        _close = close;
        _music.Looping = false;
        Length = Raylib.GetMusicTimeLength(music);
    }

    public float Length { get; }

    public bool IsPlaying => Raylib.IsMusicStreamPlaying(_music);

    public bool IsPaused { get; private set; }

    public bool Looping
    {
        get => _music.Looping;
        set => _music.Looping = value;
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            Raylib.SetMusicVolume(_music, value);
        }
    }

    /// <summary>
    /// An idle voice reports its pending start: after Seek(3) on a 10-second clip, Time is 3 before
    /// Play.
    /// </summary>
    public float Time => IsPlaying || IsPaused ? Raylib.GetMusicTimePlayed(_music) : _startAt;

    internal static RaylibVoice? Load(SoundClip clip, Func<RaylibVoice, bool> close)
    {
        var fileType = clip.Format switch
        {
            SoundFormat.Wav => ".wav",
            SoundFormat.Ogg => ".ogg",
            _ => null,
        };
        if (fileType is null)
        {
            return null;
        }
        var data = (byte*)NativeMemory.Alloc((nuint)clip.Bytes.Length);
        clip.Bytes.CopyTo(new Span<byte>(data, clip.Bytes.Length));
        var type = Marshal.StringToHGlobalAnsi(fileType);
        try
        {
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, clip.Bytes.Length);
            if (Raylib.IsMusicValid(music))
            {
                return new RaylibVoice(music, data, close);
            }
        }
        finally
        {
            Marshal.FreeHGlobal(type);
        }
        // Reached only when raylib rejects the bytes; on success the voice keeps the buffer.
        NativeMemory.Free(data);
        return null;
    }

    public void Play()
    {
        // Stopping rewinds the stream, so Play restarts a playing or paused voice; the seek comes
        // after, or the rewind would undo it.
        Raylib.StopMusicStream(_music);
        Raylib.PlayMusicStream(_music);
        if (_startAt > 0f)
        {
            Raylib.SeekMusicStream(_music, _startAt);
        }
        _startAt = 0f;
        IsPaused = false;
    }

    public void Pause()
    {
        // An idle voice must not become paused, or Time would read the stream instead of _startAt.
        if (IsPlaying)
        {
            Raylib.PauseMusicStream(_music);
            IsPaused = true;
        }
    }

    public void Resume()
    {
        if (IsPaused)
        {
            Raylib.ResumeMusicStream(_music);
            IsPaused = false;
        }
    }

    public void Stop()
    {
        Raylib.StopMusicStream(_music);
        IsPaused = false;
        _startAt = 0f;
    }

    public void Seek(float seconds)
    {
        var clamped = Math.Clamp(seconds, 0f, Length);
        if (IsPlaying || IsPaused)
        {
            Raylib.SeekMusicStream(_music, clamped);
        }
        else
        {
            _startAt = clamped;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        // The flag set above makes a nested Dispose from this callback return at once. The
        // callback still sees a loaded stream, and the buffer goes last because the decoder reads
        // it until the unload.
        _close(this);
        Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_data);
    }

    internal void Update()
    {
        if (IsPlaying)
        {
            Raylib.UpdateMusicStream(_music);
        }
    }
}
