using Platform.Scene;

namespace GameFramework;

/// <summary>Loops a sound that dips to silence and back around every pass of its end.</summary>
public sealed class AudioLoopFadeAction(SceneObject? parent, int audioId, Action<int>? startCall, Action<int>? endCall)
    : AudioFadingActionBase(parent, audioId, startCall, endCall)
{
    protected override string SourcePrefix => "loopFade_";

    protected override bool Loops => true;

    // A dip can end before the loop wraps; one dip a pass, taken again once the position is back before the point.
    private bool _isDipTaken;

    protected override void OnUpdate()
    {
        if (_isDipTaken && AudioUtils.IsLive(s_audioSource) && s_audioSource!.Time < FadeOutPoint)
        {
            _isDipTaken = false;
        }
        base.OnUpdate();
    }

    protected override void OnFadeOutPoint()
    {
        if (_isDipTaken)
        {
            return;
        }
        _isDipTaken = true;
        s_IsFadingOut = true;
        var source = s_audioSource!;
        Fade(source, rising: false, end: () =>
        {
            s_IsFadingOut = false;
            Fade(source, rising: true, end: null);
        });
    }
}
