using Platform.Scene;

namespace GameFramework;

/// <summary>A node named "parallel_" + its id.</summary>
public sealed class AudioParallel(int nodeId, SceneObject parent) : AudioCompositeBase(nodeId, parent, "parallel_")
{
    // Plays nothing yet, so there is nothing to stop.
    public override void Stop(VoiceType voiceType) { }
}
