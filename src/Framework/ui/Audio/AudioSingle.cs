using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Plays one sound at a time: a new sound asks the current one to stop and starts when it has ended, at once
/// for a once or loop sound, after its fade-out for a fading one. Only the newest waiting sound is kept.
/// </summary>
public sealed class AudioSingle(SceneObject parent, int nodeId, string name) : AudioCompositeBase(parent, nodeId, name)
{
    private AudioActionBase? _curAudio;
    private AudioActionBase? _nextAudio;
    private bool _isCurStopping;

    public AudioActionBase? Current => _curAudio;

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
        if (_curAudio is null)
        {
            Start(action);
            return null;
        }
        _nextAudio?.Dispose();
        _nextAudio = action;
        // A second stop of a fading sound would drop it without its end, and the waiting sound with it.
        if (!_isCurStopping)
        {
            _isCurStopping = true;
            _curAudio.Stop();
        }
        return null;
    }

    public override List<int>? Play(SceneObject? parent, List<int>? audioIds) => null;

    /// <summary>Stops the current sound, drops the waiting one, and finishes the node.</summary>
    public override void Stop(int voiceType)
    {
        _nextAudio?.Dispose();
        _nextAudio = null;
        _curAudio?.Stop();
        Destroy();
    }

    public override void Pause(bool pause) => _curAudio?.Pause(pause);

    public override void Destroy()
    {
        _curAudio = null;
        DestroyRoot();
    }

    private void OnEnd(int guid)
    {
        SendEnd(guid);
        MakeWay();
    }

    /// <summary>The current sound is over (or gave up): the waiting one starts.</summary>
    private void MakeWay()
    {
        _curAudio = null;
        if (_nextAudio is { } next)
        {
            _nextAudio = null;
            Start(next);
        }
    }

    private void Start(AudioActionBase action)
    {
        _curAudio = action;
        _isCurStopping = false;
        action.Play();
    }
}
