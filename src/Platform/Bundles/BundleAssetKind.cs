namespace Platform.Bundles;

/// <summary>What a bundle entry holds; the byte value is stored in the asset table.</summary>
public enum BundleAssetKind : byte
{
    Text = 1,
    Texture = 2,
    SpriteAtlas = 3,
    Template = 4,
    Scene = 5,
    Material = 6,
    AudioClip = 7,
    Font = 8,
    BuildManifest = 9,
}
