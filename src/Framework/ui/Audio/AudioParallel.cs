using Platform.Scene;

namespace GameFramework;

/// <summary>Plays any number of sounds at once and tracks each, from its start to its end, by guid.</summary>
public sealed class AudioParallel(SceneObject parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
    private readonly Dictionary<int, AudioActionBase> _audioActions = new();

    /// <summary>The guids of the sounds in list order; 0 for a sound whose action type makes no action.</summary>
    public override List<int>? Play(List<int>? audioIds)
    {
        if (audioIds is not { Count: > 0 })
        {
            return null;
        }
        var guids = new List<int>(audioIds.Count);
        foreach (var id in audioIds)
        {
            guids.Add(PlayOne(id));
        }
        return guids;
    }

    /// <summary>New sounds hang under the parent from now on; a missing parent plays nothing.</summary>
    public override List<int>? Play(SceneObject? parent, List<int>? audioIds)
    {
        if (!SceneObject.IsAlive(parent))
        {
            return null;
        }
        s_AudioRoot = parent;
        return Play(audioIds);
    }

    public override void StopByGUID(int guid)
    {
        if (_audioActions.TryGetValue(guid, out var action))
        {
            action.Stop();
        }
    }

    /// <summary>Stops the tracked sounds of the type (every type for 0); the node stays usable.</summary>
    public override void Stop(int voiceType)
    {
        foreach (var (guid, action) in _audioActions.ToList())
        {
            if (voiceType == 0 || (int)action.S_VoiceType == voiceType)
            {
                action.Stop();
                _audioActions.Remove(guid);
            }
        }
    }

    public override void Pause(bool pause)
    {
        foreach (var action in _audioActions.Values.ToList())
        {
            action.Pause(pause);
        }
    }

    public override void Destroy()
    {
        _audioActions.Clear();
        DestroyRoot();
    }

    private int PlayOne(int audioId)
    {
        AudioActionBase? action = null;
        action = NewAudio(getAudioType(audioId), audioId, guid =>
        {
            _audioActions[guid] = action!;
            SendStart(guid);
        }, guid =>
        {
            _audioActions.Remove(guid);
            SendEnd(guid);
        });
        action?.Play();
        return action?.GetAudioGuid() ?? 0;
    }
}
