using Platform.Audio;
using Platform.Bundles;
using Platform.Logging;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>The sound device through raylib: one music stream per voice, refilled each frame.</summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly List<RaylibVoice> _voices = new();

    // Clips raylib cannot decode still keep time, silently.
    private readonly SilentAudioBackend _undecodable = new();

    private RaylibAudioBackend() { }

    public string Name => "raylib";

    /// <summary>The device's lines in raylib's report that name the sound system and rate it opened.</summary>
    private static readonly string[] s_deviceLines = ["> Backend:", "> Sample rate:"];

    /// <summary>
    /// Starts opening the default device on a worker, so the window's opening hides it; <see cref="TakeOpened"/>
    /// takes the result on the main thread. The device belongs to the sound library, not to a thread.
    /// </summary>
    public static Task<List<string>> BeginOpen() => Task.Run(() => RaylibTrace.Collect(Raylib.InitAudioDevice));

    /// <summary>
    /// The opened device, logged with the sound system it went through, when there is one; else the silent
    /// backend with one warning.
    /// </summary>
    public static IAudioBackend TakeOpened(Task<List<string>> opening)
    {
        var report = opening.GetAwaiter().GetResult();
        if (Raylib.IsAudioDeviceReady())
        {
            var device = report.Select(line => line.Trim()).Where(line => s_deviceLines.Any(line.StartsWith))
                .Select(line => string.Join(' ', line[2..].Split(' ', StringSplitOptions.RemoveEmptyEntries)));
            EngineLog.Info("Audio device opened: " + string.Join("; ", device));
            return new RaylibAudioBackend();
        }
        EngineLog.Warning("No audio device: sound plays on the silent backend.");
        return new SilentAudioBackend();
    }

    public IAudioVoice Open(SoundClip clip)
    {
        var voice = RaylibVoice.Load(clip, _voices.Remove);
        if (voice is null)
        {
            EngineLog.Warning($"Sound clip '{clip.Name}' could not be decoded; it plays as silence.");
            return _undecodable.Open(clip);
        }
        _voices.Add(voice);
        return voice;
    }

    public void Update(float unscaledSeconds)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            _voices[i].Update();
        }
        _undecodable.Update(unscaledSeconds);
    }

    public void Dispose()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            _voices[i].Dispose();
        }
        _undecodable.Dispose();
        Raylib.CloseAudioDevice();
    }
}
