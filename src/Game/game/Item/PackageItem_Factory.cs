/*
 * Chooses the package item class by the bound row's type2, giving null when the id has no row or
 * type2 is neither 1 nor 2.
 */
using ItemModule;

namespace Proj_Pelloway.Item;

public sealed class PackageItem_Factory : GameItemFactory
{
    public PackageItem_Factory(int itemId) : base(itemId)
    {
    }

    public override ItemBase? Produce() => ItemConfig is not { } row ? null : (PackageItem)row.type2 switch
    {
        PackageItem.OpenAuto => new PackageItem_OpenAuto(row.id),
        PackageItem.OepnManual => new PackageItem_OepnManual(row.id),
        _ => null,
    };
}
