using System.Collections;
using Platform.Bundles;

namespace GameFramework;

/// <summary>A raw load that only opens a bundle; the manager turns the result into an open bundle or an error.</summary>
public abstract class AssetBundleLoadRequest : IEnumerator
{
    /// <summary>The opened bundle once the load has finished; null before, and when it failed.</summary>
    public ContentBundle? m_assetBundle;

    public object? Current => null;

    public abstract bool IsDone { get; }

    public abstract bool IsError { get; }

    public abstract float Progress { get; }

    public bool MoveNext() => !IsDone;

    public void Reset() { }
}
