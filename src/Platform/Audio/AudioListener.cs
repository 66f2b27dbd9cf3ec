using Platform.Scene;

namespace Platform.Audio;

/// <summary>The ears of the world. The desktop mixes flat, so only where the listener hangs matters to callers.</summary>
public sealed class AudioListener : Component;
