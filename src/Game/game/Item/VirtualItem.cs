namespace Proj_Pelloway.Item;

/// <summary>What a virtual item row's type2 means.</summary>
public enum VirtualItem
{
    Gold = 1,
    Diamond = 2,
    Pack = 3,
    AutoLay = 4,
    StorageUp = 5,
}
