namespace GameFramework;

/// <summary>One dependency of a loaded bundle in a debug report; not a serialisable record, so never written.</summary>
public sealed class DependBundle
{
    /// <summary>The status of a dependency the manager does not give as loaded.</summary>
    public const int NotLoadedStatus = 5;

    public string? BundleName;

    /// <summary>The dependency's reference count when loaded; 0 otherwise.</summary>
    public int RefCount;

    /// <summary>0 when loaded, <see cref="NotLoadedStatus"/> otherwise.</summary>
    public int Status;
}
