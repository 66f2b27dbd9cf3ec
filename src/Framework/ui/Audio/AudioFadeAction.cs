using Platform.Scene;

namespace GameFramework;

/// <summary>Fades a sound in, and out again over the last second before its end time or the clip's end.</summary>
public sealed class AudioFadeAction(SceneObject? parent, int audioId, Action<int>? startCall, Action<int>? endCall)
    : AudioFadingActionBase(parent, audioId, startCall, endCall)
{
    protected override string SourcePrefix => "fade_";

    protected override bool Loops => false;

    protected override void OnFadeOutPoint() => OnStop();
}
