using System.Numerics;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;
using Platform.UI.Events;

namespace GameFramework;

/// <summary>
/// Scales a button's target with short in-out tweens: up under the pointer, down while pressed (both relative to
/// the scale it rests at), or, when repeating, a quick absolute press-and-return pulse for each <see cref="OnHold"/>.
/// A new hover or press tween replaces the one running, so the last event decides where the target ends.
/// </summary>
public sealed class ButtonScale : Component, IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver, IPointerUpReceiver
{
    public const float PulseSeconds = 0.05f;
    private const Ease ScaleEase = Ease.InOutQuad;

    public SceneTransform? tweenTarget { get; set; }

    public bool showHover { get; set; }

    public Vector3 hoverScale { get; set; } = Vector3.One;

    public float hoverDuration { get; set; } = 0.2f;

    public bool showPressed { get; set; } = true;

    public Vector3 pressedScale { get; set; } = new(0.8f);

    public float pressedDuration { get; set; } = 0.1f;

    public bool IsRepeating { get; set; }

    public Vector3 restScale { get; private set; }

    public bool started { get; private set; }

    public bool isPressed { get; private set; }

    public bool holdReady { get; private set; } = true;

    void IPointerEnterReceiver.PointerEntered(PointerEventData data) => OnHover(true);

    void IPointerExitReceiver.PointerExited(PointerEventData data) => OnHover(false);

    void IPointerDownReceiver.PointerPressed(PointerEventData data)
    {
        var selectable = SceneObject.GetComponent<UiButton>() ?? SceneObject.GetComponent<UiSelectable>();
        if (selectable is not null)
        {
            showPressed = selectable.Interactable;
        }
        if (!IsRepeating)
        {
            OnPress(true);
        }
    }

    void IPointerUpReceiver.PointerReleased(PointerEventData data)
    {
        if (!IsRepeating)
        {
            OnPress(false);
        }
    }

    public void OnHover(bool isOver)
    {
        if (!IsActiveAndEnabled || !showHover || isPressed)
        {
            return;
        }
        Init();
        TweenTo(isOver ? restScale * hoverScale : restScale, hoverDuration);
    }

    public void OnPress(bool isDown)
    {
        isPressed = isDown;
        if (!IsActiveAndEnabled || !showPressed)
        {
            return;
        }
        Init();
        var selected = PointerEventSystem.Current?.Selected == SceneObject;
        TweenTo(isDown ? restScale * pressedScale : selected ? restScale * hoverScale : restScale, pressedDuration);
    }

    /// <summary>One press-and-return pulse to the absolute pressed, then hover, scale; ignored while one runs.</summary>
    public void OnHold()
    {
        if (!IsRepeating || !holdReady)
        {
            return;
        }
        Init();
        holdReady = false;
        var target = tweenTarget!;
        Tweens.Sequence()
            .Append(target.TweenScale(pressedScale, PulseSeconds).SetEase(ScaleEase))
            .Append(target.TweenScale(hoverScale, PulseSeconds).SetEase(ScaleEase))
            .OnComplete(() => holdReady = true);
    }

    protected override void OnStart() => Init();

    private void Init()
    {
        if (started)
        {
            return;
        }
        tweenTarget ??= Transform;
        restScale = tweenTarget.LocalScale;
        started = true;
    }

    private void TweenTo(Vector3 scale, float duration)
    {
        var target = tweenTarget!;
        target.KillTweens();
        target.TweenScale(scale, duration).SetEase(ScaleEase);
    }
}
