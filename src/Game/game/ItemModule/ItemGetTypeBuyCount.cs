namespace ItemModule;

/// <summary>Purchases paid with one cost item.</summary>
public sealed class ItemGetTypeBuyCount
{
    public int key;
    public int value;
}
