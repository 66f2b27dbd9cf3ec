namespace Platform.Diagnostics;

/// <summary>An object our engine layer makes and counts in the memory pages: assets, scene objects, components.</summary>
public interface IEngineObject
{
    string Name { get; }

    /// <summary>An estimate of the memory the object holds, in bytes.</summary>
    long RuntimeMemorySize { get; }

    /// <summary>A destroyed object is no longer loaded, though something may still hold it.</summary>
    bool IsDestroyed => false;
}
