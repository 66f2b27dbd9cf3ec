using System.Buffers;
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
    public static bool Send<T>(SceneObject? target, Action<T> call) where T : class, IUiEventReceiver =>
        Send<T, Action<T>>(target, call, static (receiver, call) => call(receiver));

    /// <summary>
    /// As <see cref="Send{T}(SceneObject?, Action{T})"/>, with the event handed to a static call, so that events
    /// sent every frame capture nothing.
    /// </summary>
    public static bool Send<T, TEvent>(SceneObject? target, TEvent data, Action<T, TEvent> call) where T : class, IUiEventReceiver
    {
        if (!CanReceive(target) || CountListening<T>(target!) is not (> 0 and var count))
        {
            return false;
        }
        // A snapshot: receivers may add or remove components while they run.
        var receivers = ArrayPool<T>.Shared.Rent(count);
        var taken = TakeListening(target!, receivers);
        var found = false;
        try
        {
            for (var i = 0; i < taken; i++)
            {
                // One receiver may switch off the next.
                if (IsListening(receivers[i]))
                {
                    found = true;
                    Call(target!, receivers[i], data, call);
                }
            }
        }
        finally
        {
            Array.Clear(receivers, 0, taken);
            ArrayPool<T>.Shared.Return(receivers);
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

    public static bool HasReceiver<T>(SceneObject obj) where T : class, IUiEventReceiver => CountListening<T>(obj) > 0;

    private static int CountListening<T>(SceneObject obj) where T : class
    {
        var components = obj.Components;
        var count = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T receiver && !components[i].IsDestroyed && IsListening(receiver))
            {
                count++;
            }
        }
        return count;
    }

    private static int TakeListening<T>(SceneObject obj, T[] into) where T : class
    {
        var components = obj.Components;
        var taken = 0;
        for (var i = 0; i < components.Count && taken < into.Length; i++)
        {
            if (components[i] is T receiver && !components[i].IsDestroyed && IsListening(receiver))
            {
                into[taken++] = receiver;
            }
        }
        return taken;
    }

    private static void Call<T, TEvent>(SceneObject target, T receiver, TEvent data, Action<T, TEvent> call)
    {
        try
        {
            call(receiver, data);
        }
        catch (Exception e)
        {
            EngineLog.Error($"{typeof(T).Name} on '{target.Name}' failed: {e}");
        }
    }

    private static bool CanReceive(SceneObject? obj) => SceneObject.IsAlive(obj) && obj!.ActiveInHierarchy;

    private static bool IsListening<T>(T receiver) => receiver is not Component component || component.IsActiveAndEnabled;
}
