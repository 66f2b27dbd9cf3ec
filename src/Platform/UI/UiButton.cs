using Platform.Scene;
using Platform.UI.Events;

namespace Platform.UI;

/// <summary>A control that reports clicks to its listeners while interactable.</summary>
public class UiButton : UiSelectable, IPointerClickReceiver, ISubmitReceiver
{
    /// <summary>Listeners are added, never replaced, so several owners can listen.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>A pointer click on the button; the event system calls this.</summary>
    public virtual void Click()
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    /// <summary>The submit key pressed while the button is selected.</summary>
    public virtual void Submit() => Click();

    void IPointerClickReceiver.PointerClicked(PointerEventData data) => Click();

    void ISubmitReceiver.Submitted(UiEventData data) => Submit();

    /// <summary>A copy starts with no listeners: they belong to whoever added them to the original.</summary>
    protected override void OnCopied(Component original) => OnClick = new UiEvent();
}
