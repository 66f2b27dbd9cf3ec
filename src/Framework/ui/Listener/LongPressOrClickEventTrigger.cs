using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>A long press or a click for each press, never both: the click after a long press does nothing.</summary>
public sealed class LongPressOrClickEventTrigger : LongPressEventTrigger
{
    public UiEvent onClick { get; private set; } = new();

    protected override void Tapped() => onClick.Invoke();

    protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        onClick = new UiEvent();
    }
}
