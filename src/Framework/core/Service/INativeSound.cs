namespace GameFramework;

/// <summary>The device's own effect player, which plays short sounds by their packaged path.</summary>
public interface INativeSound
{
    /// <summary>Loads the comma-separated paths ahead of their first play.</summary>
    void Preload(string paths);

    /// <summary>The playing sound's id; 0 when nothing plays.</summary>
    int Play(string path, bool loop, float pitch, float pan, float gain);

    void Stop(int soundId);

    void SetVolume(float volume);

    void End();
}
