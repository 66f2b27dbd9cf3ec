using GameFramework;

namespace Proj_Pelloway.Item;

/// <summary>The player's prop counts. So far counts live in memory only; the saved manager comes with the props.</summary>
public static class ItemManager
{
    private static readonly Dictionary<int, int> s_counts = new();

    public static int GetItemCount(int itemId) => s_counts.TryGetValue(itemId, out var n) ? n : 0;

    public static void AddItemCount(int itemId, int delta)
    {
        s_counts[itemId] = Math.Max(GetItemCount(itemId) + delta, 0);
        CLog.Log("道具[" + itemId + "]数量变化" + delta);
    }

    internal static void RestoreDefaults() => s_counts.Clear();
}
