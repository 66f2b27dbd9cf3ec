namespace Proj_Pelloway;

/// <summary>A channel of the previous version and the channel of this version its players move to.</summary>
[Serializable]
public sealed class MappingItemData
{
    public AbElement from = new();

    public AbElement to = new();
}
