using Platform.Scene;

namespace GameFramework;

/// <summary>A node that plays sounds under its own scene object, registered with the audio manager by node id.</summary>
public abstract class AudioCompositeBase
{
#pragma warning disable CA1051, IDE1006 // the node's state, shared with the three kinds of node
    protected readonly int s_NodeId;
    protected readonly SceneObject s_AudioRoot;
#pragma warning restore CA1051, IDE1006

    /// <summary>Makes the node's object, named prefix + id, under the parent.</summary>
    protected AudioCompositeBase(int nodeId, SceneObject parent, string prefix)
    {
        s_NodeId = nodeId;
        s_AudioRoot = new SceneObject(prefix + nodeId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        s_AudioRoot.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
    }

    public int GetNodeId() => s_NodeId;

    /// <summary>The object the node's sources hang under.</summary>
    public SceneObject NodeObject => s_AudioRoot;

    /// <summary>Stops the node's sounds of the voice type; 0 stops every type.</summary>
    public abstract void Stop(VoiceType voiceType);
}
