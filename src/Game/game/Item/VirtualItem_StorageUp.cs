/*
 * Made by VirtualItem_Factory for type2 5; behaviour comes from the base class.
 */
namespace Proj_Pelloway.Item;

public sealed class VirtualItem_StorageUp : VirtualItemBase
{
    public VirtualItem_StorageUp(int itemId) : base(itemId)
    {
    }
}
