namespace Platform.Bundles;

/// <summary>One row of a bundle's asset table; the offset counts from the start of the bundle's content.</summary>
public readonly record struct BundleEntry(string Name, BundleAssetKind Kind, long Offset, long Length);
