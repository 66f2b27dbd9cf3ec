/*
 * Made by VirtualItem_Factory for type2 3; behaviour comes from the base class.
 */
namespace Proj_Pelloway.Item;

public sealed class VirtualItem_Pack : VirtualItemBase
{
    public VirtualItem_Pack(int itemId) : base(itemId)
    {
    }
}
