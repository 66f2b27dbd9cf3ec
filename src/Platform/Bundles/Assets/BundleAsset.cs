namespace Platform.Bundles;

/// <summary>An object loaded out of a bundle. Unloading its bundle with its objects destroys it.</summary>
public abstract class BundleAsset(string name)
{
    public string Name { get; } = name;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the asset exists and has not been destroyed; a destroyed asset counts as none.</summary>
    public static bool IsAlive(BundleAsset? asset) => asset is { IsDestroyed: false };

    internal void Destroy() => IsDestroyed = true;
}
