/*
 * Chooses one of five virtual item classes by the row's type2, with null for a missing row or
 * another value.
 */
using ItemModule;

namespace Proj_Pelloway.Item;

public sealed class VirtualItem_Factory : GameItemFactory
{
    public VirtualItem_Factory(int itemId) : base(itemId)
    {
    }

    /// <summary>
    /// Must override: the inherited Produce chooses by type1 and would come back to this factory
    /// without end.
    /// </summary>
    public override ItemBase? Produce() => ItemConfig is not { } row ? null : (VirtualItem)row.type2 switch
    {
        VirtualItem.Gold => new VirtualItem_Gold(row.id),
        VirtualItem.Diamond => new VirtualItem_Diamond(row.id),
        VirtualItem.Pack => new VirtualItem_Pack(row.id),
        VirtualItem.AutoLay => new VirtualItem_AutoLay(row.id),
        VirtualItem.StorageUp => new VirtualItem_StorageUp(row.id),
        _ => null,
    };
}
