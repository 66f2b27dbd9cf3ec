using Platform.Diagnostics;

namespace Platform.Bundles;

/// <summary>An object loaded out of a bundle. Unloading its bundle with its objects destroys it.</summary>
public abstract class BundleAsset : IEngineObject
{
    /// <summary>The estimate for an object whose size nothing measures.</summary>
    public const long SmallObjectSize = 256;

    protected BundleAsset(string name)
    {
        Name = name;
        ObjectRegistry.Track(this);
    }

    public string Name { get; }

    public virtual long RuntimeMemorySize => SmallObjectSize;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the asset exists and has not been destroyed; a destroyed asset counts as none.</summary>
    public static bool IsAlive(BundleAsset? asset) => asset is { IsDestroyed: false };

    internal void Destroy() => IsDestroyed = true;
}
