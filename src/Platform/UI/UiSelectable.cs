using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI.Events;

namespace Platform.UI;

/// <summary>
/// The base of the controls: whether it takes input, and the graphic it tints by state (normal, highlighted under
/// the pointer, pressed, disabled), fading from one tint to the next. It takes the presses on it, so a list or
/// panel behind it does not.
/// </summary>
public abstract class UiSelectable : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerEnterReceiver, IPointerExitReceiver, IMoveReceiver
{
    /// <summary>Seconds a change of tint takes.</summary>
    public const float DefaultFadeSeconds = 0.1f;

    private bool _interactable = true;
    private Rgba _fadeFrom = Rgba.White;
    private Rgba _fadeTo = Rgba.White;
    private float _fadeElapsed;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            FadeTo(StateTint);
        }
    }

    /// <summary>The graphic that shows the state; the one on the same object unless set.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Rgba NormalTint { get; set; } = Rgba.White;

    public Rgba HighlightedTint { get; set; } = new(0.93f, 0.93f, 0.93f);

    public Rgba PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Rgba DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float FadeSeconds { get; set; } = DefaultFadeSeconds;

    /// <summary>The tint of the state the control is in now.</summary>
    public Rgba StateTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HighlightedTint : NormalTint;

    /// <summary>Usable now: interactable, active, and not inside a non-interactable group.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && UiGroup.InteractableAt(SceneObject);

    /// <summary>A press that started on the control is still held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The pointer is over the control or one of its children.</summary>
    public bool IsHovered { get; private set; }

    void IPointerDownReceiver.PointerPressed(PointerEventData data) => OnPointerPressed(data);

    void IPointerUpReceiver.PointerReleased(PointerEventData data) => IsPressed = false;

    void IPointerEnterReceiver.PointerEntered(PointerEventData data) => IsHovered = true;

    void IPointerExitReceiver.PointerExited(PointerEventData data) => IsHovered = false;

    protected override void OnUpdate()
    {
        var target = StateTint;
        if (target != _fadeTo)
        {
            FadeTo(target);
        }
        if (TargetGraphic is null || _fadeElapsed >= FadeSeconds)
        {
            return;
        }
        _fadeElapsed += EngineTime.UnscaledDeltaTime;
        TargetGraphic.TintMultiplier = Rgba.Lerp(_fadeFrom, _fadeTo, FadeSeconds > 0f ? Math.Min(1f, _fadeElapsed / FadeSeconds) : 1f);
    }

    void IMoveReceiver.Moved(AxisEventData data) => OnMoved(data);

    /// <summary>An arrow key walks the selection to the nearest usable control that way; a slider takes its own axis.</summary>
    protected virtual void OnMoved(AxisEventData data)
    {
        if (UiNavigation.FindNext(this, data.Vector) is { } next)
        {
            data.System.SetSelected(next.SceneObject);
        }
    }

    /// <summary>A press on the control; a slider also jumps to the pointer.</summary>
    protected virtual void OnPointerPressed(PointerEventData data) => IsPressed = true;

    protected override void OnCreated()
    {
        // A copy of a control that was held or hovered starts released.
        IsPressed = false;
        IsHovered = false;
        TargetGraphic ??= SceneObject.GetComponent<UiGraphic>();
        _fadeTo = StateTint;
        _fadeElapsed = FadeSeconds;
        if (TargetGraphic is not null)
        {
            TargetGraphic.TintMultiplier = _fadeTo;
        }
    }

    /// <summary>Starts a fade from the tint shown now.</summary>
    private void FadeTo(Rgba target)
    {
        _fadeFrom = TargetGraphic?.TintMultiplier ?? target;
        _fadeTo = target;
        _fadeElapsed = 0f;
    }
}
