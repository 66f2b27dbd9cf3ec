/*
 * Made by PackageItem_Factory for type2 2; behaviour comes from the base class.
 */
namespace Proj_Pelloway.Item;

public sealed class PackageItem_OepnManual : PackageItemBase
{
    public PackageItem_OepnManual(int itemId) : base(itemId)
    {
    }
}
