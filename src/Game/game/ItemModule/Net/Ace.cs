namespace ItemModule;

/// <summary>The items a server change spent, gave and left.</summary>
public sealed class Ace
{
    public List<ItemNetData>? costs { get; set; }

    public List<ItemNetData>? outputs { get; set; }

    public List<ItemNetData>? finals { get; set; }
}
