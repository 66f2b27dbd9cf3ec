namespace ItemModule;

/// <summary>Purchases of one buy type since the last limit reset; exchanges are counted per cost item.</summary>
public sealed class ProductBuyCount
{
    public int key;
    public int value;
    public List<ItemGetTypeBuyCount> buyCount = new();
}
