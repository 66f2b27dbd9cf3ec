using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Plays sounds one after another: the head of the queue plays, the next starts when it ends. A loop plays once
/// here. After a stop the node is finished and plays nothing more.
/// </summary>
public sealed class AudioSequence(SceneObject parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
    private readonly Queue<AudioActionBase> _audioQueue = new();
    private bool _isStopping;
    private bool _isFinished;

    public override List<int>? Play(List<int>? audioIds)
    {
        foreach (var id in audioIds ?? [])
        {
            Enqueue(id);
        }
        return null;
    }

    public override List<int>? Play(SceneObject? parent, List<int>? audioIds) => null;

    /// <summary>Stops the playing sound (its end is still announced) and disposes the waiting ones, then finishes.</summary>
    public override void Stop(int voiceType)
    {
        _isStopping = true;
        while (_audioQueue.TryDequeue(out var action))
        {
            if (AudioUtils.IsLive(action.GetAudioSource()))
            {
                action.Stop();
            }
            else
            {
                action.Dispose();
            }
        }
        Destroy();
    }

    public override void Pause(bool pause)
    {
        foreach (var action in _audioQueue.ToList())
        {
            action.Pause(pause);
        }
    }

    public override void Destroy()
    {
        _audioQueue.Clear();
        _isStopping = false;
        _isFinished = true;
        DestroyRoot();
    }

    private void Enqueue(int audioId)
    {
        if (_isFinished)
        {
            return;
        }
        var type = getAudioType(audioId);
        var action = NewAudio(type == AudioActionType.Loop ? AudioActionType.Once : type, audioId, SendStart, OnEnd);
        if (action is null)
        {
            return;
        }
        // A sound that gives up without playing makes way as an ended one does, unannounced.
        action.DroppedCall = _ => Advance();
        _audioQueue.Enqueue(action);
        if (_audioQueue.Count == 1)
        {
            action.Play();
        }
    }

    private void OnEnd(int guid)
    {
        if (_isStopping)
        {
            SendEnd(guid);
            return;
        }
        _audioQueue.TryDequeue(out _);
        SendEnd(guid);
        StartHead();
    }

    private void Advance()
    {
        if (!_isStopping)
        {
            _audioQueue.TryDequeue(out _);
            StartHead();
        }
    }

    private void StartHead()
    {
        if (!_isStopping && _audioQueue.TryPeek(out var next))
        {
            next.Play();
        }
    }
}
