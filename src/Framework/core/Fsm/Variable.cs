namespace GameFramework;

/// <summary>A value box kept as state-machine data.</summary>
public abstract class Variable
{
    public abstract Type Type { get; }

    public abstract object? GetValue();

    public abstract void SetValue(object? value);

    public abstract void Reset();
}
