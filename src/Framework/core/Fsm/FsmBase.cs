namespace GameFramework;

/// <summary>What every state machine shows whatever its owner type; the manager drives machines through it.</summary>
public abstract class FsmBase
{
    protected FsmBase(string? name) => Name = name ?? string.Empty;

    public string Name { get; }

    /// <summary>The owner type's full name, followed by "." and the name when there is one.</summary>
    public string FullName { get; set; } = string.Empty;

    public abstract Type OwnerType { get; }

    public abstract int FsmStateCount { get; }

    public abstract bool IsRunning { get; }

    public abstract bool IsDestroyed { get; }

    public abstract string? CurrentStateName { get; }

    public abstract float CurrentStateTime { get; }

    public static string GetFullName(Type ownerType, string? name) =>
        string.IsNullOrEmpty(name) ? ownerType.FullName ?? ownerType.Name : $"{ownerType.FullName}.{name}";

    internal abstract void Update(float elapse, float realElapse);

    internal abstract void Shutdown();
}
