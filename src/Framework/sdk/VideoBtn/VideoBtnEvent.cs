namespace GameFramework;

/// <summary>An event with one bool: listeners are added, all removed at once, or called.</summary>
public sealed class VideoBtnEvent
{
    private Action<bool>? _listeners;

    public void AddListener(Action<bool> listener) => _listeners += listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(bool value) => _listeners?.Invoke(value);
}
