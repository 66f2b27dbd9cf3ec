/*
 * Carries one channel row, an id with four integer settings, read into ConfigMgr.dicChannel.
 */
using GameFramework;

namespace Proj_Pelloway;

[Serializable]
public sealed class ChannelConfig : BaseConfig
{
    public int id;
    public int noAB;
    public int channelA;
    public int channelB;
    public int channelC;

    public override object UniqueID => id;
}
