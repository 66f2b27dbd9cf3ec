using ItemModule;

namespace Proj_Pelloway.Item;

/// <summary>Makes the game's item object for an item id, chosen by its row's two kinds; nothing for an id without a row.</summary>
public class GameItemFactory : IFactory<ItemBase>
{
    public GameItemFactory(int itemId) => ItemConfig = ItemRows.Bind(itemId);

    public GameItemConfig? ItemConfig { get; }

    public virtual ItemBase? Produce() => (ItemType?)ItemConfig?.type1 switch
    {
        ItemType.VirtualItem => new VirtualItem_Factory(ItemConfig!.id).Produce(),
        ItemType.PackageItem => new PackageItem_Factory(ItemConfig!.id).Produce(),
        _ => null,
    };
}
