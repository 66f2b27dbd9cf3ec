/*
 * Holds a boolean state and mirrors it in a check graphic. Pointer clicks and submits both end in
 * Click, which flips the state only while the control is interactable. Writes from input and from
 * code meet in Set, which stores the value, refreshes the graphic and then tells the listeners.
 */
using Platform.Scene;
using Platform.UI.Events;

namespace Platform.UI;

/// <summary>An on/off control; clicking flips it, and its check graphic shows while on.</summary>
public sealed class UiToggle : UiSelectable, IPointerClickReceiver, ISubmitReceiver
{
    private bool _isOn;

    public UiGraphic? CheckGraphic { get; set; }

    public UiValueEvent<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>A pointer click: flips the state while interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            IsOn = !_isOn;
        }
    }

    void IPointerClickReceiver.PointerClicked(PointerEventData data) => Click();

    void ISubmitReceiver.Submitted(UiEventData data) => Click();

    /// <summary>
    /// The copy gets an event of its own, so its changes do not call listeners added to the
    /// original.
    /// </summary>
    protected override void OnCopied(Component original) => OnValueChanged = new UiValueEvent<bool>();

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowCheck();
    }

    private void Set(bool value, bool notify)
    {
        var changed = value != _isOn;
        _isOn = value;
        // Runs even when the value is unchanged, so a CheckGraphic assigned later catches up on
        // the next write.
        ShowCheck();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheck()
    {
        if (CheckGraphic is not null)
        {
            CheckGraphic.Enabled = _isOn;
        }
    }
}
