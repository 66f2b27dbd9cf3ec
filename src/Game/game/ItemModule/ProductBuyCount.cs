namespace ItemModule;

/// <summary>Purchases of one buy type since the last limit reset; exchanges are counted per cost item.</summary>
public sealed class ProductBuyCount
{
    public int key;
    public int value;
    public List<ItemGetTypeBuyCount> buyCount = new();

    /// <summary>Purchases paid with the cost item; 0 when it was never used.</summary>
    public int GetItemBuyCount(int costItemId) => buyCount.FirstOrDefault(entry => entry.key == costItemId)?.value ?? 0;

    public void AddItemBuyCount(int costItemId, int n)
    {
        if (buyCount.FirstOrDefault(entry => entry.key == costItemId) is { } entry)
        {
            entry.value += n;
        }
        else
        {
            buyCount.Add(new ItemGetTypeBuyCount { key = costItemId, value = n });
        }
    }
}
