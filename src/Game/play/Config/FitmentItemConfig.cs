/*
 * Carries one item's skin row, from which LevelContent works out how many skin models to register.
 */
using GameFramework;

namespace Proj_Pelloway;

[Serializable]
public sealed class FitmentItemConfig : BaseConfig
{
    public int id;
    /// <summary>
    /// The number before the first '|' counts: a highest entry of "3|5" registers the plain model,
    /// "_1" and "_2".
    /// </summary>
    public string[] itemSkinCountConds = [];
    public string[] itemSkinKindsCount = [];

    public override object UniqueID => id;
}
