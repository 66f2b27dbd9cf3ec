using System.Runtime.CompilerServices;
using Platform.Bundles;
using Platform.Rendering;

namespace GameFramework;

/// <summary>Where the sprite atlas of a tag lives: the bundle "UIAtlas/" + tag, and its sprite sheet as an atlas.</summary>
public static class AtlasBundles
{
    private const string AtlasExtension = ".spriteatlas";

    // One atlas per loaded sheet, so every template that names it shares its sprites.
    private static readonly ConditionalWeakTable<SpriteSheet, SpriteAtlas> s_atlases = new();

    /// <summary>The asset path of the tag's atlas, as the resources module loads it.</summary>
    public static string AssetPath(string tag) => AppSetting.UIAtlasDir + tag + AtlasExtension;

    public static string BundleName(string tag) => BundleNaming.AssetBundle(AssetPath(tag));

    /// <summary>The bundle when it and its dependencies are open; null otherwise.</summary>
    public static ContentBundle? Loaded(string bundleName) => AssetBundleManager.GetLoadedAssetBundle(bundleName, out _, out _)?.m_AssetBundle;

    /// <summary>The atlas of the sheet of that name in the bundle; null when the bundle holds none.</summary>
    public static SpriteAtlas? FromBundle(ContentBundle bundle, string atlasName) =>
        bundle.LoadAsset<SpriteSheet>(atlasName) is { } sheet ? FromSheet(sheet) : null;

    public static SpriteAtlas FromSheet(SpriteSheet sheet) => s_atlases.GetValue(sheet, SpriteAtlas.FromSheet);
}
