using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The front end for sounds that play at an object: one parallel node whose sources hang under the object given
/// to each play, so positional sounds are heard there. Sounds already playing stay where they are.
/// </summary>
public sealed class SceneAudioManager
{
    private readonly Dictionary<AudioCompositeType, Action<SceneObject?, List<int>?>> _playHandlers = new();
    private AudioCompositeBase? _parallelNode;
    private bool _isInit;

    public static SceneAudioManager Instance => WorldServices.Current.Get(static () => new SceneAudioManager());

    /// <summary>Plays the sounds under the parent; only the parallel type plays, and a missing parent plays nothing.</summary>
    public void Play(AudioCompositeType type, SceneObject? parent, List<int>? audioIds)
    {
        if (!_isInit)
        {
            _playHandlers[AudioCompositeType.Parallel] = (owner, ids) =>
                (_parallelNode ??= AudioManager.Instance.CreateNode(AudioCompositeType.Parallel))?.Play(owner, ids);
            AudioManager.Instance.MoveAudioListen(AudioMode.A3D);
            _isInit = true;
        }
        if (_playHandlers.TryGetValue(type, out var handler))
        {
            handler(parent, audioIds);
        }
    }

    public void StopAll()
    {
        _parallelNode?.Stop(0);
        _parallelNode = null;
    }

    public void PauseAll(bool pause) => _parallelNode?.Pause(pause);

    public void PauseParallerNode(bool pause) => _parallelNode?.Pause(pause);

    /// <summary>Stops the node and has the audio manager forget it; this manager keeps its reference.</summary>
    public void Destroy()
    {
        if (_parallelNode is not null)
        {
            AudioManager.Instance.DestroyNode(_parallelNode.GetNodeId());
        }
    }
}
