using Platform.Bundles;
using Platform.Scene;

namespace GameFramework;

/// <summary>Keeps sprite atlases referenced for as long as its object lives.</summary>
public sealed class SpriteAtlasList : Component
{
    public SpriteSheet?[] AtlasList = [];
}
