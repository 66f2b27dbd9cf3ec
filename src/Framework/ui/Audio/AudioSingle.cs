using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Plays one sound at a time: a new sound asks the current one to stop and starts when it has ended, at once
/// for a once or loop sound, after its fade-out for a fading one. Only the newest waiting sound is kept.
/// </summary>
public sealed class AudioSingle(SceneObject parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
#pragma warning disable IDE1006 // the node's state, named as the other nodes name theirs
    private AudioActionBase? s_CurAudio;
    private AudioActionBase? s_NextAudio;
#pragma warning restore IDE1006
    private bool m_IsCurStopping;

    public AudioActionBase? Current => s_CurAudio;

    public AudioActionBase? Waiting => s_NextAudio;

    /// <summary>Plays the first id of the list (0 for none).</summary>
    public override List<int>? Play(List<int>? audioIds)
    {
        var audioId = audioIds is { Count: > 0 } ? audioIds[0] : 0;
        var action = NewAudio(getAudioType(audioId), audioId, SendStart, OnEnd);
        if (action is null)
        {
            return null;
        }
        action.DroppedCall = _ => MakeWay();
        if (s_CurAudio is null)
        {
            Start(action);
            return null;
        }
        s_NextAudio?.Dispose();
        s_NextAudio = action;
        // A second stop of a fading sound would drop it without its end, and the waiting sound with it.
        if (!m_IsCurStopping)
        {
            m_IsCurStopping = true;
            s_CurAudio.Stop();
        }
        return null;
    }

    public override List<int>? Play(SceneObject? parent, List<int>? audioIds) => null;

    /// <summary>Stops the current sound, drops the waiting one, and finishes the node.</summary>
    public override void Stop(int voiceType)
    {
        s_NextAudio?.Dispose();
        s_NextAudio = null;
        s_CurAudio?.Stop();
        Destroy();
    }

    public override void Pause(bool pause) => s_CurAudio?.Pause(pause);

    public override void Destroy()
    {
        s_CurAudio = null;
        DestroyRoot();
    }

    private void OnEnd(int guid)
    {
        s_CurAudio = null;
        SendEnd(guid);
        MakeWay();
    }

    /// <summary>The current sound is over (or gave up): the waiting one starts.</summary>
    private void MakeWay()
    {
        s_CurAudio = null;
        if (s_NextAudio is { } next)
        {
            s_NextAudio = null;
            Start(next);
        }
    }

    private void Start(AudioActionBase action)
    {
        s_CurAudio = action;
        m_IsCurStopping = false;
        action.Play();
    }
}
