using Platform.Logging;
using Platform.Scene;

namespace Platform.UI.Events;

/// <summary>
/// Delivers an event to the receivers of one kind on an object, or on the nearest object up the tree that has
/// one. Only active and enabled receivers on live, active objects count; a receiver that throws is logged and
/// the others still run.
/// </summary>
public static class UiEventRouting
{
    /// <summary>Calls every receiver of kind <typeparamref name="T"/> on the object; false when it has none.</summary>
    public static bool Send<T>(SceneObject? target, Action<T> call) where T : class, IUiEventReceiver
    {
        if (!CanReceive(target))
        {
            return false;
        }
        var found = false;
        foreach (var receiver in target!.GetComponents<T>())
        {
            if (!IsListening(receiver))
            {
                continue;
            }
            found = true;
            try
            {
                call(receiver);
            }
            catch (Exception e)
            {
                EngineLog.Error($"{typeof(T).Name} on '{target.Name}' failed: {e}");
            }
        }
        return found;
    }

    /// <summary>Sends to the nearest object from <paramref name="start"/> up that has a receiver; returns that object.</summary>
    public static SceneObject? SendUpward<T>(SceneObject? start, Action<T> call) where T : class, IUiEventReceiver
    {
        var receiver = FindReceiver<T>(start);
        Send(receiver, call);
        return receiver;
    }

    /// <summary>The nearest object from <paramref name="start"/> up the tree with a listening receiver of kind <typeparamref name="T"/>.</summary>
    public static SceneObject? FindReceiver<T>(SceneObject? start) where T : class, IUiEventReceiver
    {
        if (!CanReceive(start))
        {
            return null;
        }
        for (var t = start!.Transform; t is not null; t = t.Parent)
        {
            if (HasReceiver<T>(t.Owner))
            {
                return t.Owner;
            }
        }
        return null;
    }

    public static bool HasReceiver<T>(SceneObject obj) where T : class, IUiEventReceiver =>
        obj.GetComponents<T>().Any(IsListening);

    private static bool CanReceive(SceneObject? obj) => SceneObject.IsAlive(obj) && obj!.ActiveInHierarchy;

    private static bool IsListening<T>(T receiver) => receiver is not Component component || component.IsActiveAndEnabled;
}
