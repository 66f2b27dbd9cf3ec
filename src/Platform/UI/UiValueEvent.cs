namespace Platform.UI;

/// <summary>An event carrying the new value of a control.</summary>
public sealed class UiValueEvent<T> : UiListeners<Action<T>>
{
    public void Invoke(T value) => InvokeEach(listener => listener(value));
}
