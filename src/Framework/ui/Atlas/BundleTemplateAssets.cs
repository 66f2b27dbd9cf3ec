using Platform.Bundles;
using Platform.Rendering;
using Platform.Resources;
using Platform.Templates;
using Platform.Text;

namespace GameFramework;

/// <summary>
/// What templates from bundles name: sprites from the atlas bundles already open (an atlas not open is asked for
/// late, through the atlas request), and textures, fonts and materials from the built-in resources.
/// </summary>
public sealed class BundleTemplateAssets : ITemplateAssets
{
    public Sprite? GetSprite(string atlas, string sprite) =>
        AtlasBundles.Loaded(AtlasBundles.BundleName(atlas)) is { } bundle ? AtlasBundles.FromBundle(bundle, atlas)?.GetSprite(sprite) : null;

    public TextureImage? GetTexture(string name) => BuiltinResources.Default.GetTexture(name);

    public CompositeFont? GetFont(string name) => BuiltinResources.Default.GetFont(name);

    public Material? GetMaterial(string name) => BuiltinResources.Default.GetMaterial(name);
}
