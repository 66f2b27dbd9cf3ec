/*
 * Carries one level row, an id with its list of integers, for ConfigMgr.dicLevel.
 */
using GameFramework;

namespace Proj_Pelloway;

[Serializable]
public sealed class LevelConfig : BaseConfig
{
    public int id;
    public int[] LevelIs = [];

    public override object UniqueID => id;
}
