using Platform.Scene;

namespace GameFramework;

/// <summary>Runs the configured click calls when its model is pressed, unless the press is over the UI.</summary>
public sealed class ModelClick : Component
{
    public Action? clickEvent;

    /// <summary>When true, presses over a UI element are ignored.</summary>
    public bool needCheck = true;

    public void HandleClick()
    {
        if (needCheck && Utils.IsClickOnUI())
        {
            return;
        }
        clickEvent?.Invoke();
    }
}
