namespace GameFramework.Debugger;

/// <summary>One object of a memory sample; <see cref="Highlight"/> marks a repeat of the record before it.</summary>
public sealed class RuntimeMemoryRecord(string name, string type, long size)
{
    public string Name { get; } = name;

    public string Type { get; } = type;

    public long Size { get; } = size;

    public bool Highlight { get; set; }
}
