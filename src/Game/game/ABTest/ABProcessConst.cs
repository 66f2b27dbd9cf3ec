namespace Proj_Pelloway;

/// <summary>Turns a channel type into the procedure row its players follow.</summary>
public static class ABProcessConst
{
    /// <summary>The procedure row named by the channel row's column for the type; null for an unknown type or id.</summary>
    public static ChannelProcedureConfig? GetChannelProcedureConfig(ABChannelType type, int rowId)
    {
        var config = ConfigMgr.Instance;
        if (!config.dicChannel.TryGetValue(rowId, out var channel))
        {
            return null;
        }
        int? procedureId = type switch
        {
            ABChannelType.NOAB => channel.noAB,
            ABChannelType.channelA => channel.channelA,
            ABChannelType.channelB => channel.channelB,
            ABChannelType.channelC => channel.channelC,
            _ => null,
        };
        return procedureId is { } id && config.dicChannelProcedure.TryGetValue(id, out var row) ? row : null;
    }
}
