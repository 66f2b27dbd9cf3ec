using Platform.Logging;

namespace ItemModule;

/// <summary>Binds an item id to its row for the factories, which log an id without one.</summary>
public static class ItemRows
{
    private const string NoRow = "无法创建当前道具 id :";

    public static GameItemConfig? Bind(int itemId)
    {
        if (ItemConfigMgr.Instance.dicGameItem.TryGetValue(itemId, out var row))
        {
            return row;
        }
        EngineLog.Error(NoRow + itemId);
        return null;
    }
}
