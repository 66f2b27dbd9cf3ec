using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The front end for sounds that play at an object: one parallel node whose sources hang under the object given
/// to each play, so positional sounds are heard there. Sounds already playing stay where they are.
/// </summary>
public sealed class SceneAudioManager
{
    private readonly Dictionary<AudioCompositeType, Action<SceneObject?, List<int>?>> m_PlayHandlers = new();
    private AudioCompositeBase? m_ParallelNode;
    private bool m_IsInit;

    public static SceneAudioManager Instance => WorldServices.Current.Get(static () => new SceneAudioManager());

    /// <summary>Plays the sounds under the parent; only the parallel type plays, and a missing parent plays nothing.</summary>
    public void Play(AudioCompositeType type, SceneObject? parent, List<int>? audioIds)
    {
        if (!m_IsInit)
        {
            m_PlayHandlers[AudioCompositeType.Parallel] = (owner, ids) =>
                (m_ParallelNode ??= AudioManager.Instance.CreateNode(AudioCompositeType.Parallel))?.Play(owner, ids);
            AudioManager.Instance.MoveAudioListen(AudioMode.A3D);
            m_IsInit = true;
        }
        if (m_PlayHandlers.TryGetValue(type, out var handler))
        {
            handler(parent, audioIds);
        }
    }

    public void StopAll()
    {
        m_ParallelNode?.Stop(0);
        m_ParallelNode = null;
    }

    public void PauseAll(bool pause) => m_ParallelNode?.Pause(pause);

    public void PauseParallerNode(bool pause) => m_ParallelNode?.Pause(pause);

    /// <summary>Stops the node and has the audio manager forget it; this manager keeps its reference.</summary>
    public void Destroy()
    {
        if (m_ParallelNode is not null)
        {
            AudioManager.Instance.DestroyNode(m_ParallelNode.GetNodeId());
        }
    }
}
