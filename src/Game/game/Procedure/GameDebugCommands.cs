/*
 * Register ties each label to a handler that receives the typed text. The handlers that need a
 * number pass through WithInt, which parses the text and runs the change only on success. Prop and
 * gold changes go to ItemManager and then send RefreshItemState; score changes go to LevelControl.
 */
using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Hosting;
using Proj_Pelloway.Item;

namespace Proj_Pelloway.Procedure;

/// <summary>The game's commands on the debug console's developer panel. A text that is not an integer changes nothing.</summary>
public static class GameDebugCommands
{
    public const string AddProps = "加道具";
    public const string NextLevel = "下一关";
    public const string AddGold = "添加金币";
    public const string ChangeScore = "加分或者减分";
    public const string SetChannel = "设置AB渠道";

    /// <summary>The three props: pack box, auto-place, storage-up.</summary>
    public static readonly int[] PropIds = [3001, 3002, 3003];

    public static void Register()
    {
        DebugCostomControl.AddFunction(AddProps, OnAddProps);
        DebugCostomControl.AddFunction(NextLevel, OnNextLevel);
        DebugCostomControl.AddFunction(AddGold, OnAddGold);
        DebugCostomControl.AddFunction(ChangeScore, OnChangeScore);
        DebugCostomControl.AddFunction(SetChannel, OnSetChannel);
    }

    private static void OnAddProps(string text) => WithInt(text, n =>
    {
        // The first-start gift loops over the same PropIds, so a changed list alters both.
        foreach (var prop in PropIds)
        {
            ItemManager.Instance?.AddItemCount(prop, n);
        }
        MsgDispatcher.SendMessage(GlobalEventType.RefreshItemState);
    });

    /// <summary>
    /// The raw text goes on unparsed, so LevelControl alone decides what it accepts.
    /// </summary>
    private static void OnNextLevel(string text) => LevelControl.I.GMSkipLevel(text);

    private static void OnAddGold(string text) => WithInt(text, n =>
    {
        // Adding gold announces "GoldenChange" itself.
        ItemManager.Instance?.AddGoldCount(n);
        MsgDispatcher.SendMessage(GlobalEventType.RefreshItemState);
    });

    /// <summary>
    /// The sign picks the direction and ReduceScore takes a positive amount: -50 calls
    /// ReduceScore(50), and 0 does nothing.
    /// </summary>
    private static void OnChangeScore(string text) => WithInt(text, n =>
    {
        if (n > 0)
        {
            LevelControl.I.AddScore(n, new Vector2(ScreenInfo.Width / 2f, ScreenInfo.Height / 2f));
        }
        else if (n < 0)
        {
            LevelControl.I.ReduceScore(-n);
        }
    });

    private static void OnSetChannel(string text) => WithInt(text, n => GameHelp.Type = (GameHelp.AppChanneType)n);

    private static void WithInt(string text, Action<int> apply)
    {
        // Surrounding spaces and a leading sign parse; "2.5", "1,000", an empty text or a number
        // beyond int is logged instead.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            apply(n);
            return;
        }
        CLog.Error("调试命令参数不是整数: " + text);
    }
}
