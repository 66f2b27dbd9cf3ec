using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway.UI.Guide;

/// <summary>
/// The forced guide's window: a darkening mask with a hole over the target, the pulsing hand "Finger" that calls
/// back when tapped, and an optional text. A text or hand position asked for before the window is built waits for it.
/// </summary>
public sealed class ForceGuideUI : BaseUI
{
    public const float HandRestScale = 1f;
    public const float HandPulseScale = 0.8f;
    public const float HandPulseSeconds = 0.6f;

    /// <summary>The hand's turn when it points down at the target from above; its sprite points up.</summary>
    public const float HandTurnedDegrees = 180f;

    /// <summary>Room between the hand and a text placed beyond it, in the window's units.</summary>
    public const float TextPastHand = 24f;

    private GuideView? _guideView;
    private UiButton? _finger;
    private UiRect? _fingerRect;
    private UiText? _texContent;
    private Material? _maskMaterial;
    private UiImage? _maskImage;
    private SceneTransform? _handImage;
    private ForceGuideData _data;
    private Tween? _handTween;
    private (string Text, Vector2 Position)? _pendingText;
    private Vector2? _pendingHandPosition;
    private string? _pendingTextPastHand;

    public ForceGuideUI() => UINode = EUINode.UITip;

    public override void InitializeComponent()
    {
        _guideView = Get<GuideView>("guide_mask");
        _finger = Get<UiButton>("Finger");
        _texContent = Get<UiText>("texContent");
    }

    public override void OnCreate()
    {
        _fingerRect = _finger?.SceneObject.GetComponent<UiRect>();
        _handImage = _finger is { Transform.Children: [var hand, ..] } ? hand : null;
        _maskImage = _guideView?.SceneObject.GetComponent<UiImage>();
        _maskMaterial = _guideView?.MaskMaterial;
        UpdateForceGuideData(GetArg<ForceGuideData>(0));
        if (_pendingText is var (text, position))
        {
            _pendingText = null;
            RefreshTexGuideContent(text, position);
        }
        if (_pendingHandPosition is { } handPosition)
        {
            _pendingHandPosition = null;
            RefreshHandPos(handPosition.X, handPosition.Y);
        }
        if (_pendingTextPastHand is { } past)
        {
            _pendingTextPastHand = null;
            RefreshTexPastHand(past);
        }
    }

    public override void OpenLater()
    {
        base.OpenLater();
        _finger?.AddClick(() => _data.ClickGuideTar?.Invoke());
    }

    public override void CloseBefore()
    {
        KillTween(ref _handTween, false);
        base.CloseBefore();
    }

    public override void Dispose()
    {
        KillTween(ref _handTween, false);
        base.Dispose();
        (_guideView, _finger, _fingerRect, _texContent, _maskMaterial, _maskImage, _handImage) = (null, null, null, null, null, null, null);
    }

    /// <summary>Moves the hole and the hand to the data's target and restarts the hand; before the window is built the data waits for it.</summary>
    public void UpdateForceGuideData(ForceGuideData data)
    {
        if (!IsInstance)
        {
            _args = [data];
            return;
        }
        _texContent?.SceneObject.SetActive(false);
        _data = data;
        _maskImage?.SetAlpha(data.maskAphaValue);
        if (_fingerRect is { } finger && data.targetRect is { } target)
        {
            finger.Pivot = target.Pivot;
            finger.SizeDelta = target.Size;
        }
        data.holeShape?.SetMaterial(_maskMaterial);
        if (data.targetRect is { } targetRect)
        {
            _guideView?.SetTarget(targetRect.Transform);
        }
        data.holeShape?.DigHole();
        if (_data.SetClickCallBackArea is { } area && _fingerRect is { } fingerRect)
        {
            area(fingerRect);
            _data.SetClickCallBackArea = null;
        }
        PlayHandScaleAnim();
    }

    /// <summary>Shows the text at the anchored position; kept until the window is built when it is not yet.</summary>
    public void RefreshTexGuideContent(string text, Vector2 position)
    {
        if (sceneObject is null || _texContent is not { } content)
        {
            _pendingText = (text, position);
            return;
        }
        content.Text = text;
        if (content.SceneObject.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = position;
        }
        content.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Shows the text over the mask beyond the hand, on the side away from the target, so neither covers the
    /// other; kept until the window is built and the hand placed.
    /// </summary>
    public void RefreshTexPastHand(string text)
    {
        if (_fingerRect is not { } finger || _handImage?.Owner.GetComponent<UiRect>() is not { } hand || _texContent is not { } content
            || content.SceneObject.GetComponent<UiRect>() is not { } box || _data.targetRect is not { } target
            || sceneObject?.GetComponent<UiRect>() is not { } window)
        {
            _pendingTextPastHand = text;
            return;
        }
        var handBox = hand.ScreenRect;
        var above = handBox.Center.Y >= target.ScreenRect.Center.Y;
        var edge = window.ScreenToLocal(new Vector2(handBox.Center.X, above ? handBox.Top : handBox.Y));
        var half = box.Size.Y * 0.5f + TextPastHand;
        RefreshTexGuideContent(text, new Vector2(0f, edge.Y + (above ? half : -half)));
    }

    /// <summary>
    /// Places the hand; asked for right after the open, before the window is built, it waits for it. A hand that
    /// would hang out of the window goes to the target's other side, turned to point back at it.
    /// </summary>
    public void RefreshHandPos(float x, float y)
    {
        if (_fingerRect is not { } finger)
        {
            _pendingHandPosition = new Vector2(x, y);
            return;
        }
        finger.AnchoredPosition = new Vector2(x, y);
        finger.Transform.LocalEulerAngles = Vector3.Zero;
        if (HandLeavesWindow() && _data.targetRect is { } target)
        {
            var (hand, pivot) = (finger.Transform.Position, target.Transform.Position);
            finger.Transform.Position = new Vector3(2f * pivot.X - hand.X, 2f * pivot.Y - hand.Y, hand.Z);
            finger.Transform.LocalEulerAngles = new Vector3(0f, 0f, HandTurnedDegrees);
        }
    }

    private bool HandLeavesWindow() =>
        _handImage?.Owner.GetComponent<UiRect>() is { } hand && sceneObject?.GetComponent<UiRect>() is { } window
        && !(window.ScreenRect.Contains(hand.ScreenRect.Min) && window.ScreenRect.Contains(hand.ScreenRect.Max));

    /// <summary>The hand pulses from its rest scale down and back, for as long as the guide shows.</summary>
    public void PlayHandScaleAnim()
    {
        KillTween(ref _handTween, false);
        if (_handImage is not { } hand)
        {
            return;
        }
        hand.LocalScale = new Vector3(HandRestScale);
        _handTween = Tweens.To(() => hand.LocalScale.X, value => hand.LocalScale = new Vector3(value), HandPulseScale, HandPulseSeconds, hand)
            .SetEase(Ease.Linear)
            .SetLoops(Tween.Endless, LoopType.Yoyo);
    }

    public static void KillTween(ref Tween? tween, bool complete)
    {
        if (tween is { IsActive: true })
        {
            tween.Kill(complete);
        }
        tween = null;
    }
}
