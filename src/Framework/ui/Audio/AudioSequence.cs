using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Plays sounds one after another: the head of the queue plays, the next starts when it ends. A loop plays once
/// here. After a stop the node is finished and plays nothing more.
/// </summary>
public sealed class AudioSequence(SceneObject parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
#pragma warning disable IDE1006 // the node's state, named as the other nodes name theirs
    private readonly Queue<AudioActionBase> s_AudioQueue = new();
    private bool s_IsStopping;
#pragma warning restore IDE1006
    private bool m_IsFinished;

    public int Queued => s_AudioQueue.Count;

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
        s_IsStopping = true;
        while (s_AudioQueue.TryDequeue(out var action))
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
        foreach (var action in s_AudioQueue.ToList())
        {
            action.Pause(pause);
        }
    }

    public override void Destroy()
    {
        s_AudioQueue.Clear();
        s_IsStopping = false;
        m_IsFinished = true;
        DestroyRoot();
    }

    private void Enqueue(int audioId)
    {
        if (m_IsFinished)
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
        s_AudioQueue.Enqueue(action);
        if (s_AudioQueue.Count == 1)
        {
            action.Play();
        }
    }

    private void OnEnd(int guid)
    {
        if (s_IsStopping)
        {
            SendEnd(guid);
            return;
        }
        s_AudioQueue.TryDequeue(out _);
        SendEnd(guid);
        StartHead();
    }

    private void Advance()
    {
        if (!s_IsStopping)
        {
            s_AudioQueue.TryDequeue(out _);
            StartHead();
        }
    }

    private void StartHead()
    {
        if (!s_IsStopping && s_AudioQueue.TryPeek(out var next))
        {
            next.Play();
        }
    }
}
