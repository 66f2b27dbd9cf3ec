using ItemModule;

namespace Proj_Pelloway.Item;

/// <summary>An item that is only a count.</summary>
public class VirtualItemBase : ItemBase
{
    public VirtualItemBase(int itemId) : base(itemId)
    {
    }
}
