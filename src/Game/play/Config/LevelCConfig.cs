/*
 * Carries one row of the LevelC table, an id with its list of integers.
 */
using GameFramework;

namespace Proj_Pelloway;

[Serializable]
public sealed class LevelCConfig : BaseConfig
{
    public int id;
    public int[] LevelIs = [];

    public override object UniqueID => id;
}
