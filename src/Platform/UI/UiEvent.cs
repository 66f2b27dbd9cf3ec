namespace Platform.UI;

/// <summary>An event without a value (a click).</summary>
public sealed class UiEvent : UiListeners<Action>
{
    public void Invoke() => InvokeEach(static listener => listener());
}
