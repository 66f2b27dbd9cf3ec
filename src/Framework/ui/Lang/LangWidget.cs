using Platform.Scene;

namespace GameFramework;

/// <summary>The key of a localised widget; the widget shows the key's lookup again whenever the key changes.</summary>
public abstract class LangWidget : Component
{
    private string _key = string.Empty;

    public string Key
    {
        get => _key;
        set
        {
            if (value == _key)
            {
                return;
            }
            _key = value ?? string.Empty;
            OnKeyChanged();
        }
    }

    public abstract void Refresh();

    /// <summary>Shows the new key's lookup.</summary>
    protected abstract void OnKeyChanged();
}
