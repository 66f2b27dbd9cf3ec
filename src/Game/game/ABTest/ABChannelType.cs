namespace Proj_Pelloway;

/// <summary>The column of the channel table a player's channel reads.</summary>
public enum ABChannelType
{
    NOAB = -1,
    channelA = 0,
    channelB = 1,
    channelC = 2,
}
