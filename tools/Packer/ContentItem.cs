using Platform.Bundles;

namespace Pelloway.Packer;

/// <summary>One source asset and the bundle it goes into.</summary>
public sealed record ContentItem(string BundleName, string AssetName, BundleAssetKind Kind, string SourcePath, string? SidecarPath = null);
