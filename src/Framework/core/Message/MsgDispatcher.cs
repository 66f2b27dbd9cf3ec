using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The global message bus: handlers by exact event name, called at once in registration order.
/// Each name holds one multicast delegate, so a send calls the list as it was when the send began,
/// a removal takes the last equal handler, and a throwing handler stops the send.
/// </summary>
public sealed class MsgDispatcher
{
    public delegate void EventHandler(object?[]? args);

    private readonly Dictionary<string, EventHandler> _handlers = new(StringComparer.Ordinal);

    private MsgDispatcher() { }

    private static MsgDispatcher Current => WorldServices.Current.Get(static () => new MsgDispatcher());

    public static void AddEventListener(string name, EventHandler? handler)
    {
        if (handler is null)
        {
            return; // a missing handler would leave a name that fails every send
        }
        var table = Current._handlers;
        table[name] = table.TryGetValue(name, out var existing) ? existing + handler : handler;
    }

    public static void AddListener(string name, EventHandler? handler) => AddEventListener(name, handler);

    public static void RemoveEventListener(string name, EventHandler handler)
    {
        var table = Current._handlers;
        if (!table.TryGetValue(name, out var existing))
        {
            return;
        }
        var remaining = existing - handler;
        if (remaining is null)
        {
            table.Remove(name);
        }
        else
        {
            table[name] = remaining;
        }
    }

    /// <summary>Sends without arguments: handlers receive no array at all.</summary>
    public static void SendMessage(string name) => Send(name, null);

    public static void SendMessage(string name, params object?[]? args) => Send(name, args);

    public static void DispatchMessage(string name, params object?[]? args) => Send(name, args);

    public static void DispatchMessage2(string name, params object?[]? args) => Send(name, args);

    /// <summary>Sends the arguments followed by the event name; the array is built only when someone listens.</summary>
    public static void SendMessageGetKey(string name, object?[] args)
    {
        if (!Current._handlers.TryGetValue(name, out var handler))
        {
            return;
        }
        var keyed = new object?[args.Length + 1];
        Array.Copy(args, keyed, args.Length);
        keyed[args.Length] = name;
        handler(keyed);
    }

    public static bool HasEventListener(string name) => Current._handlers.ContainsKey(name);

    /// <summary>How many handlers listen to the name, so tests can tell that none was left behind.</summary>
    internal static int ListenerCount(string name) =>
        Current._handlers.TryGetValue(name, out var handler) ? handler.GetInvocationList().Length : 0;

    /// <summary>Drops every handler by starting a fresh dispatcher; a send in progress finishes its list.</summary>
    public static void ClearEvent() => WorldServices.Current.Set(new MsgDispatcher());

    private static void Send(string name, object?[]? args)
    {
        if (Current._handlers.TryGetValue(name, out var handler))
        {
            handler(args);
        }
    }
}
