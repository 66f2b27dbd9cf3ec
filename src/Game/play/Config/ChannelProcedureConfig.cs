/*
 * Carries one row of the channel procedure table, read into ConfigMgr.dicChannelProcedure.
 */
using GameFramework;

namespace Proj_Pelloway;

[Serializable]
public sealed class ChannelProcedureConfig : BaseConfig
{
    public int id;
    public int IsEasyLevel;

    public override object UniqueID => id;
}
