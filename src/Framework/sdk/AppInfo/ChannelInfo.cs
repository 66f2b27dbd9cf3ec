namespace GameFramework;

/// <summary>The sales channel's details as the native side keeps them; each text is empty when not given.</summary>
public sealed record ChannelInfo(string chnlAzb, string chnlAb, string chnlFlag, string chnlCountry);
