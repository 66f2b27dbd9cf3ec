using System.Runtime.CompilerServices;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace Platform.NativeSdk;

/// <summary>
/// The native side's answers on their way to the game. Any thread may post; the host drains the queue on the main
/// thread at the start of each frame, oldest first, each answer once its delay (real seconds: a paused game's time
/// scale does not hold it) has passed. So an answer never arrives inside the call that caused it. Tests can hold
/// the queue and release answers one by one.
/// </summary>
public static class NativeMessages
{
    private static readonly List<NativeMessage> s_queue = new();
    private static readonly ConditionalWeakTable<INativeReceiver, NativeReceiverTable> s_tables = new();

    /// <summary>While true the frame start delivers nothing; <see cref="DeliverNext"/> and <see cref="DeliverAll"/> still do.</summary>
    public static bool Held { get; set; }

    public static int PendingCount
    {
        get
        {
            lock (s_queue)
            {
                return s_queue.Count;
            }
        }
    }

    public static void Post(string objectName, string method, string? text, double delaySeconds = 0d)
    {
        var message = new NativeMessage(objectName, method, text, EngineTime.RealTimeSinceStartup + Math.Max(0d, delaySeconds));
        lock (s_queue)
        {
            s_queue.Add(message);
        }
    }

    /// <summary>The frame start: delivers the answers that were due when it began; those posted meanwhile wait a frame.</summary>
    public static void Pump()
    {
        if (Held || PendingCount == 0)
        {
            return;
        }
        var now = EngineTime.RealTimeSinceStartup;
        foreach (var message in TakeDue(now, int.MaxValue))
        {
            Deliver(message);
        }
    }

    /// <summary>Delivers the oldest due answer; false when none is due.</summary>
    public static bool DeliverNext()
    {
        var next = TakeDue(EngineTime.RealTimeSinceStartup, 1);
        foreach (var message in next)
        {
            Deliver(message);
        }
        return next.Count > 0;
    }

    /// <summary>Delivers every due answer, those the deliveries post included.</summary>
    public static void DeliverAll()
    {
        while (DeliverNext())
        {
        }
    }

    public static void Reset()
    {
        lock (s_queue)
        {
            s_queue.Clear();
        }
        Held = false;
    }

    private static List<NativeMessage> TakeDue(double now, int limit)
    {
        var due = new List<NativeMessage>();
        lock (s_queue)
        {
            for (var i = 0; i < s_queue.Count && due.Count < limit; i++)
            {
                if (s_queue[i].DueSeconds <= now)
                {
                    due.Add(s_queue[i]);
                    s_queue.RemoveAt(i--);
                }
            }
        }
        return due;
    }

    /// <summary>Runs the receiver of that name on every component of the named object that registers one.</summary>
    private static void Deliver(NativeMessage message)
    {
        var target = World.HasCurrent ? World.Current.FindIncludingInactive(message.ObjectName) : null;
        var delivered = false;
        foreach (var receiver in target?.GetComponents<INativeReceiver>() ?? [])
        {
            if (TableOf(receiver).TryGet(message.Method, out var receive))
            {
                delivered = true;
                Receive(message, receive);
            }
        }
        if (!delivered)
        {
            EngineLog.Warning($"No receiver '{message.Method}' on '{message.ObjectName}': the native answer is dropped.");
        }
    }

    private static void Receive(NativeMessage message, Action<string?> receive)
    {
        try
        {
            receive(message.Text);
        }
        catch (Exception e)
        {
            EngineLog.Error($"The receiver '{message.Method}' on '{message.ObjectName}' failed: {e}");
        }
    }

    private static NativeReceiverTable TableOf(INativeReceiver receiver) => s_tables.GetValue(receiver, static r =>
    {
        var table = new NativeReceiverTable();
        r.RegisterReceivers(table);
        return table;
    });
}
