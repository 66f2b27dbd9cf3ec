/*
 * Carries one truck skin row, read into ConfigMgr.dicCarSkin and keyed by id.
 */
using GameFramework;

namespace Proj_Pelloway;

[Serializable]
public sealed class CarSkinConfig : BaseConfig
{
    public int id;
    public string matName = string.Empty;

    public override object UniqueID => id;
}
