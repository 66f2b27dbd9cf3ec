using Platform.Scene;

namespace GameFramework;

/// <summary>
/// A node that makes audio actions for sound ids, starts them and groups them, under its own scene object; the
/// audio manager registers it by node id. Stopping with voice type 0 stops every type.
/// </summary>
public abstract class AudioCompositeBase
{
#pragma warning disable CA1051, IDE1006 // the node's state, shared with the three kinds of node
    protected readonly int s_NodeId;
    protected SceneObject? s_AudioRoot;
#pragma warning restore CA1051, IDE1006

    /// <summary>Makes the node's own object with the name under the parent.</summary>
    protected AudioCompositeBase(SceneObject parent, int nodeId, string name)
    {
        s_NodeId = nodeId;
        s_AudioRoot = new SceneObject(name);
        s_AudioRoot.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
    }

    public int GetNodeId() => s_NodeId;

    /// <summary>The object the node's sources hang under; null once the node is destroyed.</summary>
    public SceneObject? NodeObject => SceneObject.IsAlive(s_AudioRoot) ? s_AudioRoot : null;

    /// <summary>An action of the type for the sound under the node's object; null for a type outside 1 to 4.</summary>
    public AudioActionBase? NewAudio(AudioActionType type, int audioId, Action<int> startCall, Action<int> endCall) => type switch
    {
        AudioActionType.Once => new AudioOnceAction(s_AudioRoot, audioId, startCall, endCall),
        AudioActionType.Loop => new AudioLoopAction(s_AudioRoot, audioId, startCall, endCall),
        AudioActionType.Fade => new AudioFadeAction(s_AudioRoot, audioId, startCall, endCall),
        AudioActionType.LoopFade => new AudioLoopFadeAction(s_AudioRoot, audioId, startCall, endCall),
        _ => null,
    };

    /// <summary>The row's action type; <see cref="AudioActionType.Once"/> for an id without a row.</summary>
#pragma warning disable IDE1006 // the name callers know
    public static AudioActionType getAudioType(int audioId) =>
        AudioManager.Instance.GetAudioData(audioId) is { } row ? (AudioActionType)row.Ptype : AudioActionType.Once;
#pragma warning restore IDE1006

    public virtual void StopByGUID(int guid) { }

    /// <summary>Plays the sounds; the parallel node gives their guids, the others none.</summary>
    public abstract List<int>? Play(List<int>? audioIds);

    /// <summary>As <see cref="Play(List{int}?)"/> under another parent, where the node allows it.</summary>
    public abstract List<int>? Play(SceneObject? parent, List<int>? audioIds);

    /// <summary>Stops the node's sounds of the voice type; 0 stops every type.</summary>
    public abstract void Stop(int voiceType);

    public abstract void Pause(bool pause);

    public abstract void Destroy();

    protected static void SendStart(int guid) => MsgDispatcher.SendMessage(GlobalEventType.AudioPlayStart, guid);

    protected static void SendEnd(int guid) => MsgDispatcher.SendMessage(GlobalEventType.AudioPlayEnd, guid);

    protected void DestroyRoot()
    {
        if (SceneObject.IsAlive(s_AudioRoot))
        {
            SceneObject.Destroy(s_AudioRoot!);
        }
    }
}
