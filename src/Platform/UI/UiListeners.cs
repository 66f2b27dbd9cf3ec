using Platform.Logging;

namespace Platform.UI;

/// <summary>Listeners called in the order they were added; one that throws is logged and the rest still run.</summary>
public abstract class UiListeners<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(TListener listener) => _listeners.Add(listener);

    public void RemoveListener(TListener listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    protected void InvokeEach(Action<TListener> call)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try
            {
                call(listener);
            }
            catch (Exception e)
            {
                EngineLog.Error($"A UI listener failed: {e}");
            }
        }
    }
}
