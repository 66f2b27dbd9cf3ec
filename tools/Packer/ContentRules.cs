using Pelloway.Packer.Art;
using Platform.Bundles;

namespace Pelloway.Packer;

/// <summary>
/// Maps files under content/ to bundles. Bundle names are the lower-cased path plus the bundle extension:
/// "data/&lt;folder&gt;/*" → "data/&lt;folder&gt;", templates (".object"), scenes (".scene"), textures, materials (".mat"),
/// audio and fonts one bundle each; "uiatlas/&lt;atlas&gt;.png" with its ".json" rectangles → "uiatlas/&lt;atlas&gt;.spriteatlas".
/// "package/" holds files the package keeps outside bundles.
/// </summary>
public static class ContentRules
{
    private static readonly Dictionary<string, BundleAssetKind> s_kindByExtension = new(StringComparer.OrdinalIgnoreCase)
    {
        [".object"] = BundleAssetKind.Template,
        [".scene"] = BundleAssetKind.Scene,
        [".png"] = BundleAssetKind.Texture,
        [".jpg"] = BundleAssetKind.Texture,
        [".mat"] = BundleAssetKind.Material,
        [".wav"] = BundleAssetKind.AudioClip,
        [".ogg"] = BundleAssetKind.AudioClip,
        [".ttf"] = BundleAssetKind.Font,
        [".otf"] = BundleAssetKind.Font,
    };

    /// <summary>The bundle and asset a content file maps to; null (with a reason) for files that are not packed.</summary>
    public static ContentItem? Classify(string contentDir, string path, string bundleExtension, out string? skipReason)
    {
        skipReason = null;
        var relative = Path.GetRelativePath(contentDir, path).Replace('\\', '/');
        var assetName = ContentBundle.ShortName(relative);
        var extension = Path.GetExtension(relative);
        var parts = relative.Split('/');
        if (parts[0].Equals(PackageFiles.SourceFolder, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }
        if (parts[0].Equals("data", StringComparison.OrdinalIgnoreCase) && parts.Length >= 3)
        {
            var bundle = ("data/" + parts[1]).ToLowerInvariant() + bundleExtension;
            return new ContentItem(bundle, assetName, BundleAssetKind.Text, path);
        }
        if (parts[0].Equals(ArtAtlasBuilder.ArtFolder, StringComparison.OrdinalIgnoreCase))
        {
            // Drawn into atlases by "packer art", which packs through the art folder.
            return null;
        }
        if (parts[0].Equals("uiatlas", StringComparison.OrdinalIgnoreCase) && parts.Length == 2)
        {
            return ClassifyAtlasPart(path, relative, assetName, extension, bundleExtension, out skipReason);
        }
        if (!s_kindByExtension.TryGetValue(extension, out var kind))
        {
            skipReason = $"no bundle rule for '{relative}'";
            return null;
        }
        return new ContentItem(relative.ToLowerInvariant() + bundleExtension, assetName, kind, path);
    }

    private static ContentItem? ClassifyAtlasPart(string path, string relative, string assetName, string extension,
        string bundleExtension, out string? skipReason)
    {
        skipReason = null;
        if (extension.Equals(".json", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }
        var layout = Path.ChangeExtension(path, ".json");
        if (!extension.Equals(".png", StringComparison.OrdinalIgnoreCase) || !File.Exists(layout))
        {
            skipReason = $"an atlas needs a PNG and a JSON of its rectangles: '{relative}'";
            return null;
        }
        var bundle = ("uiatlas/" + assetName).ToLowerInvariant() + ".spriteatlas" + bundleExtension;
        return new ContentItem(bundle, assetName, BundleAssetKind.SpriteAtlas, path, layout);
    }
}
