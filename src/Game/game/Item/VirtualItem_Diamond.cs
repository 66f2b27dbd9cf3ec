/*
 * Made by VirtualItem_Factory for type2 2; behaviour comes from the base class.
 */
namespace Proj_Pelloway.Item;

public sealed class VirtualItem_Diamond : VirtualItemBase
{
    public VirtualItem_Diamond(int itemId) : base(itemId)
    {
    }
}
