using ItemModule;

namespace Proj_Pelloway.Item;

/// <summary>An item that opens into others.</summary>
public class PackageItemBase : ItemBase
{
    public PackageItemBase(int itemId) : base(itemId)
    {
    }
}
