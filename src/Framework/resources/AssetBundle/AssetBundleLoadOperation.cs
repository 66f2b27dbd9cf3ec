using System.Collections;

namespace GameFramework;

/// <summary>
/// A load the manager hands out: the caller runs it as a routine until <see cref="IsDone"/>, and the manager calls
/// <see cref="Update"/> every frame while it answers true.
/// </summary>
public abstract class AssetBundleLoadOperation : IEnumerator
{
    public object? Current => null;

    public bool MoveNext() => !IsDone();

    public void Reset() { }

    /// <summary>True while the operation still needs the manager's per-frame call.</summary>
    public abstract bool Update();

    public abstract bool IsDone();

    public abstract float Progress();
}
