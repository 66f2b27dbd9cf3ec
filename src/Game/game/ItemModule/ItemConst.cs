using System.Globalization;
using Platform.Logging;

namespace ItemModule;

/// <summary>The item module's message names, the ids of its gold and diamond shortcuts, and reward-string parsing.</summary>
public static class ItemConst
{
    public const string ItemUI_RefreshStore = "ItemUI_RefreshStore";
    public const string ItemUI_RefreshUserItem = "ItemUI_RefreshUserItem";
    public const string Item_Change = "Item_ItemChange";
    public const string Item_Use = "Item_Use";
    public const string ItemUI_ProductReset = "ItemUI_ProductReset";
    public const string ItemUI_ProductReward = "ItemUI_ProductReward";

    private const string EmptyText = "通过配置字符串转奖励数据失败, 数据为空";
    private const string WrongParts = "通过配置字符串转奖励数据失败, 数据有误";
    private const string NotANumber = "通过配置字符串转奖励数据失败, 数据转换有误";

    public static readonly int ItemId_Gold = 1000;
    public static readonly int ItemId_Diamond = 1001;

    /// <summary>"item id;count" as a reward, or null with the reason logged.</summary>
    public static RewardData? GetRewardDataByStr(string? text) =>
        ParseNumbers(text, 2) is { } numbers ? new RewardData(numbers[0], numbers[1]) : null;

    /// <summary>A lone item id; 0, with the reason logged, for anything else.</summary>
    public static int GetRewardItemID(string? text) => ParseNumbers(text, 1)?[0] ?? 0;

    private static int[]? ParseNumbers(string? text, int parts)
    {
        if (string.IsNullOrEmpty(text))
        {
            EngineLog.Error(EmptyText);
            return null;
        }
        var pieces = text.Split(';');
        if (pieces.Length != parts)
        {
            EngineLog.Error(WrongParts);
            return null;
        }
        var numbers = new int[parts];
        for (var i = 0; i < parts; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
            {
                EngineLog.Error(NotANumber);
                return null;
            }
        }
        return numbers;
    }
}
