using Platform.Scene;

namespace GameFramework;

/// <summary>A node named "sequence_" + its id.</summary>
public sealed class AudioSequence(int nodeId, SceneObject parent) : AudioCompositeBase(nodeId, parent, "sequence_")
{
    // Plays nothing yet, so there is nothing to stop.
    public override void Stop(VoiceType voiceType) { }
}
