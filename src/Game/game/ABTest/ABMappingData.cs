namespace Proj_Pelloway;

/// <summary>
/// The shipped mapping ("ABMapping" in the configuration bundle): which channel of this version each channel of
/// the previous one becomes, and the channels that packages of this version use.
/// </summary>
[Serializable]
public sealed class ABMappingData
{
    public const string AssetName = "ABMapping";

    public List<MappingItemData> mappingItemDatas = new();

    public List<AbElement> currentABelements = new();
}
