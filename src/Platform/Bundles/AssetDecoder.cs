/*
 * Ties each kind of bundle entry to its asset class through two parallel switches: AssetTypeOf
 * answers with the type alone, and Decode builds the object from the entry's name and payload.
 * Textures, sprite atlases, materials and manifests go through their class's own Decode, while the
 * other kinds pass the bytes to a constructor. A new kind needs an arm in both switches, naming
 * the same class, or it throws when first met.
 */
namespace Platform.Bundles;

/// <summary>Turns an entry's payload into the asset object of its kind.</summary>
internal static class AssetDecoder
{
    /// <summary>
    /// Needs no payload. An unlisted kind counts as a bad argument here, but as damaged data in
    /// Decode.
    /// </summary>
    public static Type AssetTypeOf(BundleAssetKind kind) => kind switch
    {
        BundleAssetKind.Text => typeof(TextContent),
        BundleAssetKind.Texture => typeof(TextureImage),
        BundleAssetKind.SpriteAtlas => typeof(SpriteSheet),
        BundleAssetKind.Template => typeof(TemplateContent),
        BundleAssetKind.Scene => typeof(SceneContent),
        BundleAssetKind.Material => typeof(MaterialContent),
        BundleAssetKind.AudioClip => typeof(SoundClip),
        BundleAssetKind.Font => typeof(FontContent),
        BundleAssetKind.BuildManifest => typeof(BundleManifest),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>Decodes the payload; throws <see cref="InvalidDataException"/> when it is damaged.</summary>
    public static BundleAsset Decode(BundleEntry entry, byte[] payload) => entry.Kind switch
    {
        BundleAssetKind.Text => new TextContent(entry.Name, payload),
        BundleAssetKind.Texture => TextureImage.Decode(entry.Name, payload),
        BundleAssetKind.SpriteAtlas => SpriteSheet.Decode(entry.Name, payload),
        BundleAssetKind.Template => new TemplateContent(entry.Name, payload),
        BundleAssetKind.Scene => new SceneContent(entry.Name, payload),
        BundleAssetKind.Material => MaterialContent.Decode(entry.Name, payload),
        BundleAssetKind.AudioClip => new SoundClip(entry.Name, payload),
        BundleAssetKind.Font => new FontContent(entry.Name, payload),
        BundleAssetKind.BuildManifest => BundleManifest.Decode(entry.Name, payload),
        _ => throw new InvalidDataException($"asset '{entry.Name}' has unknown kind {entry.Kind}"),
    };
}
