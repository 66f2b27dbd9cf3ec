using GameFramework;

namespace Proj_Pelloway;

/// <summary>
/// A piece template's shape: block offsets for turn 0 as x, y, z triples (origin block first) and its default
/// turn. It stands in for the piece templates until templates are read from bundles.
/// </summary>
[Serializable]
public sealed class ItemShapeConfig : BaseConfig
{
    public int id;
    public int[] Blocks = [];
    public int RotCount;

    public override object UniqueID => id;
}
