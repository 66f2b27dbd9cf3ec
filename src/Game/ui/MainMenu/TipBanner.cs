using GameFramework;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>The in-level screen's tip: it fades in over everything, stays a moment and fades out.</summary>
public sealed class TipBanner
{
    public const float FadeSeconds = 0.5f;
    public const float HoldSeconds = 0.4f;
    public const string SortingLayer = nameof(EUINode.UITip);

    private readonly SceneObject? _tip;
    private readonly UiText? _text;
    private readonly UiGroup? _group;
    private TweenSequence? _sequence;

    /// <summary>Takes the tip's widgets, hidden and sorted over the other screens.</summary>
    public TipBanner(UIObject screen)
    {
        _tip = screen.Get("Tip");
        _text = screen.Get<UiText>("TipText");
        _group = _tip?.GetComponent<UiGroup>();
        _tip?.SetActive(false);
        if (_group != null)
        {
            _group.Alpha = 0f;
        }
        if (_tip?.GetComponent<UiCanvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingLayerName = SortingLayer;
        }
    }

    /// <summary>One arriving while another shows is dropped, also in the frame the other came, before its fade has begun.</summary>
    public void Show(string text)
    {
        if (_group is not { } group || group.Alpha > 0f || _sequence is { IsActive: true })
        {
            return;
        }
        _tip?.SetActive(true);
        if (_text != null)
        {
            _text.Text = text;
        }
        group.Alpha = 0f;
        _sequence = Tweens.Sequence()
            .Append(Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeSeconds).SetEase(Ease.OutQuad))
            .AppendInterval(HoldSeconds)
            .Append(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeSeconds).SetEase(Ease.InQuad))
            .OnComplete(() => _tip?.SetActive(false));
    }

    public void Dispose() => _sequence?.Kill();
}
