/*
 * Made by PackageItem_Factory for type2 1; behaviour comes from the base class.
 */
namespace Proj_Pelloway.Item;

public sealed class PackageItem_OpenAuto : PackageItemBase
{
    public PackageItem_OpenAuto(int itemId) : base(itemId)
    {
    }
}
