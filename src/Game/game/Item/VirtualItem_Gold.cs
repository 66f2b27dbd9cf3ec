/*
 * Made by VirtualItem_Factory for type2 1; behaviour comes from the base class.
 */
namespace Proj_Pelloway.Item;

public sealed class VirtualItem_Gold : VirtualItemBase
{
    public VirtualItem_Gold(int itemId) : base(itemId)
    {
    }
}
