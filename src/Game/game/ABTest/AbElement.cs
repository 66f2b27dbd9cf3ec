namespace Proj_Pelloway;

/// <summary>One channel of a version, as the mapping file names it.</summary>
[Serializable]
public sealed class AbElement
{
    public ChannelID channelID = ChannelID.None;

    public AbElement() { }

    public AbElement(ChannelID channel) => channelID = channel;

    /// <summary>The package's name: the channel letter and "包", nothing for a package outside the test.</summary>
    public string name => channelID == ChannelID.None ? string.Empty : channelID + "包";
}
