using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The base of the controls: whether it takes input, and the graphic it tints (white when usable, grey when not).
/// Pointer events reach it through the event system.
/// </summary>
public abstract class UiSelectable : Component
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the state; the one on the same object unless set.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public Rgba DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Usable now: interactable, active, and not inside a non-interactable group.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && UiGroup.InteractableAt(SceneObject);

    protected override void OnCreated()
    {
        TargetGraphic ??= SceneObject.GetComponent<UiGraphic>();
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (TargetGraphic is not null)
        {
            TargetGraphic.TintMultiplier = _interactable ? Rgba.White : DisabledTint;
        }
    }
}
