using Platform.Bundles;
using Platform.Rendering;
using Platform.Text;

namespace Platform.Templates;

/// <summary>Where a template's sprite, texture, font and material references are looked up; null when not found.</summary>
public interface ITemplateAssets
{
    Sprite? GetSprite(string atlas, string sprite);

    TextureImage? GetTexture(string name);

    CompositeFont? GetFont(string name);

    Material? GetMaterial(string name);
}
