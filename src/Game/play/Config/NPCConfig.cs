/*
 * Carries one customer row for ConfigMgr.dicNPC: an id, a prefab name and a VIP mark.
 */
using GameFramework;

namespace Proj_Pelloway;

[Serializable]
public sealed class NPCConfig : BaseConfig
{
    public int id;
    public string PrefabName = string.Empty;
    public int IsVipRole;

    public override object UniqueID => id;
}
