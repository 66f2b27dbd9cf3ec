/*
 * Supplies modules with fixed priorities for tests of the framework's module handling. The base
 * class writes start, update and shutdown calls to one static list, so the order across several
 * modules reads as a single sequence. That list and the update hook are shared by all subclasses
 * and outlive a test unless they are reset.
 */
namespace GameFramework.Tests.Core;

/// <summary>A module that records its calls in a shared journal; the priority comes from the subclass.</summary>
public abstract class JournalModule : GameFrameModule
{
    public static List<string> Journal { get; } = new();

    /// <summary>
    /// Runs after the update entry is written, so a test can act in the middle of an update.
    /// </summary>
    public static Action<JournalModule>? OnUpdate { get; set; }

    /// <summary>
    /// Must be set to false before Init runs to leave the module's initialisation incomplete.
    /// </summary>
    public bool CompletesInit { get; set; } = true;

    public override void Init()
    {
        if (CompletesInit)
        {
            CompleteInit();
        }
    }

    public override void Start() => Journal.Add($"start {Priority}");

    public override void Update(float elapse, float realElapse)
    {
        Journal.Add($"update {GetType().Name}");
        OnUpdate?.Invoke(this);
    }

    public override void Shutdown() => Journal.Add($"shutdown {Priority}");
}

public sealed class Priority12Module : JournalModule
{
    public override int Priority => 12;
}

public sealed class Priority90Module : JournalModule
{
    public override int Priority => 90;
}

/// <summary>
/// Shares priority 90 with Priority90Module, so only the update entries, which carry the type name,
/// tell the two apart.
/// </summary>
public sealed class SecondPriority90Module : JournalModule
{
    public override int Priority => 90;
}

public sealed class Priority119Module : JournalModule
{
    public override int Priority => 119;
}

public sealed class Priority130Module : JournalModule
{
    public override int Priority => 130;
}

public sealed class FailingStartModule : JournalModule
{
    public override int Priority => 50;

    /// <summary>
    /// Replaces the base Start, so no "start 50" entry is written.
    /// </summary>
    public override void Start() => throw new InvalidOperationException("start failed");
}

public sealed class NoDefaultConstructorModule(int priority) : JournalModule
{
    public override int Priority => priority;
}

public sealed class GenericModule<T> : JournalModule
{
}
