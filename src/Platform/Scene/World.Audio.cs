using Platform.Audio;

namespace Platform.Scene;

public sealed partial class World
{
    /// <summary>The backend the world's sources play on; silent until a host opens a device.</summary>
    public IAudioBackend Audio { get; internal set; } = new SilentAudioBackend();
}
