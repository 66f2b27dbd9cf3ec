namespace Proj_Pelloway.Item;

/// <summary>What an item row's type1 means.</summary>
public enum ItemType
{
    VirtualItem = 1,
    PackageItem = 2,
}
