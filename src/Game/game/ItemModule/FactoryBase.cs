namespace ItemModule;

/// <summary>A factory bound to one item's row; it produces nothing itself.</summary>
public class FactoryBase : IFactory<ItemBase>
{
    public FactoryBase(int itemId) => ItemConfig = ItemRows.Bind(itemId);

    public GameItemConfig? ItemConfig { get; }

    public virtual ItemBase? Produce() => null;
}
