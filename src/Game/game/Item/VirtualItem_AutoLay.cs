/*
 * Made by VirtualItem_Factory for type2 4; behaviour comes from the base class.
 */
namespace Proj_Pelloway.Item;

public sealed class VirtualItem_AutoLay : VirtualItemBase
{
    public VirtualItem_AutoLay(int itemId) : base(itemId)
    {
    }
}
