namespace GameFramework;

/// <summary>The request of a dynamic-link share, written as {"title","content","urlparam"} with missing texts as null.</summary>
public sealed class DynamicLinksData
{
#pragma warning disable CA1051 // the wire names are the field names
    public string? title;
    public string? content;
    public string? urlparam;
#pragma warning restore CA1051

    public string ToJson() => JsonMapper.ToJson(this);
}
