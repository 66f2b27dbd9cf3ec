using Platform.Scene;

namespace GameFramework;

/// <summary>A node named "single_" + its id.</summary>
public sealed class AudioSingle(int nodeId, SceneObject parent) : AudioCompositeBase(nodeId, parent, "single_")
{
    // Plays nothing yet, so there is nothing to stop.
    public override void Stop(VoiceType voiceType) { }
}
