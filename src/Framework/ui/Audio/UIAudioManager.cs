using System.Globalization;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The front end through which screens and the game play sounds by id: one node of each kind under the audio
/// root, each made on its first play.
/// </summary>
public sealed class UIAudioManager
{
    private readonly Dictionary<AudioCompositeType, Func<List<int>?, List<int>?>> m_PlayHandlers = new();
    private AudioCompositeBase? m_ParallelNode;
    private AudioCompositeBase? m_SequenceNode;
    private AudioCompositeBase? m_SingleNode;
    private bool m_IsInit;

    public static UIAudioManager Instance => WorldServices.Current.Get(static () => new UIAudioManager());

    /// <summary>Plays the sounds on the node of the type; the parallel node gives their guids, the others and an unknown type none.</summary>
    public List<int>? Play(AudioCompositeType type, List<int>? audioIds)
    {
        if (!m_IsInit)
        {
            m_PlayHandlers[AudioCompositeType.Parallel] = ids => Node(ref m_ParallelNode, AudioCompositeType.Parallel)?.Play(ids);
            m_PlayHandlers[AudioCompositeType.Sequence] = ids => Node(ref m_SequenceNode, AudioCompositeType.Sequence)?.Play(ids);
            m_PlayHandlers[AudioCompositeType.Single] = ids => Node(ref m_SingleNode, AudioCompositeType.Single)?.Play(ids);
            m_IsInit = true;
        }
        return m_PlayHandlers.TryGetValue(type, out var handler) ? handler(audioIds) : null;
    }

    /// <summary>Stops every node of every voice type and forgets them; the next play makes new ones.</summary>
    public void StopAll()
    {
        StopAndForget(ref m_ParallelNode);
        StopAndForget(ref m_SequenceNode);
        StopAndForget(ref m_SingleNode);
    }

    public void PauseAll(bool pause)
    {
        m_ParallelNode?.Pause(pause);
        m_SequenceNode?.Pause(pause);
        m_SingleNode?.Pause(pause);
    }

    public void PauseParallerNode(bool pause) => m_ParallelNode?.Pause(pause);

    /// <summary>Stops the parallel node's sounds of the voice type; 0 stops every type.</summary>
    public void StopParallelNode(int voiceType)
    {
        CLog.AudioLog(string.Format(CultureInfo.InvariantCulture, "StopParallelNode==StopParallelNode[{0}]", voiceType));
        m_ParallelNode?.Stop(voiceType);
    }

    public void StopParallelAudioByGUID(int guid) => m_ParallelNode?.StopByGUID(guid);

    /// <summary>With true, stops the single node and forgets it; false does nothing.</summary>
    public void StopSingleNode(bool stop)
    {
        if (stop)
        {
            StopAndForget(ref m_SingleNode);
        }
    }

    /// <summary>Drops the instance; the next one starts empty.</summary>
    public static void Destroy() => WorldServices.Current.Remove<UIAudioManager>();

    private static AudioCompositeBase? Node(ref AudioCompositeBase? node, AudioCompositeType type) =>
        node ??= AudioManager.Instance.CreateNode(type);

    private static void StopAndForget(ref AudioCompositeBase? node)
    {
        node?.Stop(0);
        node = null;
    }
}
