namespace Proj_Pelloway;

/// <summary>The elements of one version: channels A to Z in order, then <see cref="ChannelID.None"/>.</summary>
public sealed class ABData
{
    public AbElement[] abElements = Enumerable.Range((int)ChannelID.A, 26)
        .Select(static id => new AbElement((ChannelID)id))
        .Append(new AbElement(ChannelID.None))
        .ToArray();
}
