using Platform.Bundles;

namespace Pelloway.Packer.Art;

/// <summary>The built atlases of an art folder as bundle content: "uiatlas/&lt;atlas&gt;.spriteatlas" bundles, one atlas each.</summary>
public static class ArtAtlasItems
{
    public static IEnumerable<ContentItem> Collect(string? artDir, string bundleExtension)
    {
        if (artDir is null || !Directory.Exists(artDir))
        {
            return [];
        }
        return Directory.EnumerateFiles(artDir, "*" + ArtAtlasBuilder.AtlasExtension).Order(StringComparer.Ordinal).Select(path =>
        {
            var atlas = Path.GetFileNameWithoutExtension(path);
            return new ContentItem(("uiatlas/" + atlas).ToLowerInvariant() + ArtAtlasBuilder.AtlasExtension + bundleExtension, atlas, BundleAssetKind.SpriteAtlas, path);
        });
    }
}
