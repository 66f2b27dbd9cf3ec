namespace GameFramework;

/// <summary>A snapshot of one task of a pool.</summary>
public readonly record struct TaskInfo(int SerialId, int Priority, TaskStatus Status, string? Description);
