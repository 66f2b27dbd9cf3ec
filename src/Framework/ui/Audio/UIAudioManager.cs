using System.Globalization;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The front end through which screens and the game play sounds by id: one node of each kind under the audio
/// root, each made on its first play.
/// </summary>
public sealed class UIAudioManager
{
    private readonly Dictionary<AudioCompositeType, Func<List<int>?, List<int>?>> _playHandlers = new();
    private AudioCompositeBase? _parallelNode;
    private AudioCompositeBase? _sequenceNode;
    private AudioCompositeBase? _singleNode;
    private bool _isInit;

    public static UIAudioManager Instance => WorldServices.Current.Get(static () => new UIAudioManager());

    /// <summary>Plays the sounds on the node of the type; the parallel node gives their guids, the others and an unknown type none.</summary>
    public List<int>? Play(AudioCompositeType type, List<int>? audioIds)
    {
        if (!_isInit)
        {
            _playHandlers[AudioCompositeType.Parallel] = ids => Node(ref _parallelNode, AudioCompositeType.Parallel)?.Play(ids);
            _playHandlers[AudioCompositeType.Sequence] = ids => Node(ref _sequenceNode, AudioCompositeType.Sequence)?.Play(ids);
            _playHandlers[AudioCompositeType.Single] = ids => Node(ref _singleNode, AudioCompositeType.Single)?.Play(ids);
            _isInit = true;
        }
        return _playHandlers.TryGetValue(type, out var handler) ? handler(audioIds) : null;
    }

    /// <summary>Stops every node of every voice type and forgets them; the next play makes new ones.</summary>
    public void StopAll()
    {
        StopAndForget(ref _parallelNode);
        StopAndForget(ref _sequenceNode);
        StopAndForget(ref _singleNode);
    }

    public void PauseAll(bool pause)
    {
        _parallelNode?.Pause(pause);
        _sequenceNode?.Pause(pause);
        _singleNode?.Pause(pause);
    }

    public void PauseParallerNode(bool pause) => _parallelNode?.Pause(pause);

    /// <summary>Stops the parallel node's sounds of the voice type; 0 stops every type.</summary>
    public void StopParallelNode(int voiceType)
    {
        CLog.AudioLog(string.Format(CultureInfo.InvariantCulture, "StopParallelNode==StopParallelNode[{0}]", voiceType));
        _parallelNode?.Stop(voiceType);
    }

    public void StopParallelAudioByGUID(int guid) => _parallelNode?.StopByGUID(guid);

    /// <summary>With true, stops the single node and forgets it; false does nothing.</summary>
    public void StopSingleNode(bool stop)
    {
        if (stop)
        {
            StopAndForget(ref _singleNode);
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
