/*
 * Fills in the base action's hooks so that OnPlay hands back a looping source, which the base
 * keeps until disposal.
 */
using Platform.Audio;
using Platform.Scene;

namespace GameFramework;

/// <summary>Plays a sound in a loop until it is stopped.</summary>
public sealed class AudioLoopAction(SceneObject? parent, int audioId, Action<int>? startCall, Action<int>? endCall)
    : AudioActionBase(parent, audioId, startCall, endCall)
{
    public const string SourcePrefix = "loop_";

    protected override void OnAwake() { }

    protected override async Task<AudioSource?> OnPlay(AudioData? data)
    {
        var clip = await LoadClipOrStop(data);
        return data is null || clip is null ? null : CreatePlayingSource(data, clip, SourcePrefix, StartVolume(), loop: true);
    }

    protected override void OnPause(bool pause) { }

    /// <summary>
    /// A stop while the clip still loads also calls the end callback and disposes, so the load then
    /// yields null.
    /// </summary>
    protected override void OnStop() => StopAndEnd();

    /// <summary>
    /// The source repeats by itself, so the row's EndTime has no effect here.
    /// </summary>
    protected override void OnUpdate() { }

    protected override void OnDispose() => ReleaseSource();
}
