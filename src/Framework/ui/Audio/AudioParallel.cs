using Platform.Scene;

namespace GameFramework;

/// <summary>Plays any number of sounds at once and tracks each, from its start to its end, by guid.</summary>
public sealed class AudioParallel(SceneObject parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
#pragma warning disable IDE1006 // the node's state, named as the other nodes name theirs
    private readonly Dictionary<int, AudioActionBase> s_AudioActions = new();
#pragma warning restore IDE1006

    /// <summary>The actions that have started and not yet ended.</summary>
    public IReadOnlyDictionary<int, AudioActionBase> Playing => s_AudioActions;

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
        if (s_AudioActions.TryGetValue(guid, out var action))
        {
            action.Stop();
        }
    }

    /// <summary>Stops the tracked sounds of the type (every type for 0); the node stays usable.</summary>
    public override void Stop(int voiceType)
    {
        foreach (var (guid, action) in s_AudioActions.ToList())
        {
            if (voiceType == 0 || (int)action.S_VoiceType == voiceType)
            {
                action.Stop();
                s_AudioActions.Remove(guid);
            }
        }
    }

    public override void Pause(bool pause)
    {
        foreach (var action in s_AudioActions.Values.ToList())
        {
            action.Pause(pause);
        }
    }

    public override void Destroy()
    {
        s_AudioActions.Clear();
        DestroyRoot();
    }

    private int PlayOne(int audioId)
    {
        AudioActionBase? action = null;
        action = NewAudio(getAudioType(audioId), audioId, guid =>
        {
            s_AudioActions[guid] = action!;
            SendStart(guid);
        }, guid =>
        {
            s_AudioActions.Remove(guid);
            SendEnd(guid);
        });
        action?.Play();
        return action?.GetAudioGuid() ?? 0;
    }
}
