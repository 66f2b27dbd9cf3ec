using Platform.Scene;

namespace GameFramework;

/// <summary>Loops a sound that dips to silence and back around every pass of its end.</summary>
public sealed class AudioLoopFadeAction(SceneObject? parent, int audioId, Action<int>? startCall, Action<int>? endCall)
    : AudioFadingActionBase(parent, audioId, startCall, endCall)
{
    protected override string SourcePrefix => "loopFade_";

    protected override bool Loops => true;

    // A dip can end before the loop wraps; one dip a pass, taken again once the position is back before the point.
    private bool m_IsDipTaken;

    protected override void OnUpdate()
    {
        if (m_IsDipTaken && AudioUtils.IsLive(s_audioSource) && s_audioSource!.Time < FadeOutPoint)
        {
            m_IsDipTaken = false;
        }
        base.OnUpdate();
    }

    protected override void OnFadeOutPoint()
    {
        if (m_IsDipTaken)
        {
            return;
        }
        m_IsDipTaken = true;
        s_IsFadingOut = true;
        var source = s_audioSource!;
        Fade(source, rising: false, end: () =>
        {
            s_IsFadingOut = false;
            Fade(source, rising: true, end: null);
        });
    }
}
