using GameFramework.Tests.Support;
using GameFramework.Tests.Bundles;
using GameFramework.Tests.Data;
using ItemModule;
using Platform.Bundles;
using Platform.Timing;
using ItemManager = Proj_Pelloway.Item.ItemManager;

namespace GameFramework.Tests.Item;

/// <summary>
/// The item tables in a bundle of the engine JSON form, the game's item manager in a temp data folder, a fixed
/// wall clock, and one timeline of the item messages and the analytics records as they happen.
/// </summary>
public abstract class ItemFixture : DataFixture, IDisposable
{
    public const string ItemRows = """
        {"Datas":[
        {"id":1001,"type1":1,"type2":1,"item_game":"gold"},
        {"id":3001,"type1":1,"type2":3,"item_game":"prop_pack"},
        {"id":3002,"type1":1,"type2":4,"item_game":"prop_autoplace"},
        {"id":3003,"type1":1,"type2":5,"item_game":"prop_storageup"},
        {"id":4001,"type1":2,"type2":1,"item_game":"box_auto"},
        {"id":4002,"type1":2,"type2":2,"item_game":"box_manual"},
        {"id":5001,"type1":2,"type2":3,"item_game":"box_odd"},
        {"id":6001,"type1":3,"type2":1,"item_game":"odd"}
        ]}
        """;

    public static readonly DateTime Now = new(2026, 3, 14, 9, 30, 0);

    private readonly List<(int ReportsBefore, string Message)> _messages = new();
    private int _reportsCleared;

    private static readonly string[] s_timelineMessages =
    [
        GlobalItemManager.StatisticsEventSet, ItemConst.ItemUI_RefreshUserItem, ItemConst.Item_Change, ItemConst.Item_Use,
        ItemConst.ItemUI_RefreshStore, ItemConst.ItemUI_ProductReset, ItemConst.ItemUI_ProductReward, "MoneyChange", "GoldenChange",
    ];

    protected ItemFixture()
    {
        AppSetting.MineGameName = "Proj_Pelloway";
        LogIn(User);
        FakeWallClock.Use(() => Now);
        ConfigRead.IsUserJsonUtility = true;
        UseTables(("GameItemConfig", ItemRows));
        foreach (var name in s_timelineMessages)
        {
            MsgDispatcher.AddEventListener(name, args => _messages.Add((ReportManager.Instance.SentEvents.Count, name + Arguments(args))));
        }
        ClearTimeline();
    }

    /// <summary>Messages as "name[arg, arg]" and records as "item_get{json}", in the order they happened.</summary>
    protected List<string> Timeline
    {
        get
        {
            var reports = ReportManager.Instance.SentEvents;
            var timeline = new List<string>();
            var sent = _reportsCleared;
            foreach (var (reportsBefore, message) in _messages)
            {
                for (; sent < reportsBefore; sent++)
                {
                    timeline.Add(reports[sent].Name + reports[sent].Json);
                }
                timeline.Add(message);
            }
            timeline.AddRange(reports.Skip(sent).Select(r => r.Name + r.Json));
            return timeline;
        }
    }

    protected static GlobalItemManager Global => GlobalItemManager.Instance;

    protected void ClearTimeline()
    {
        _messages.Clear();
        _reportsCleared = ReportManager.Instance.SentEvents.Count;
    }

    /// <summary>The configuration bundle holds these tables and no others.</summary>
    protected static void UseTables(params (string Name, string Text)[] tables)
    {
        var writer = new BundleWriter("data/config.gbundle");
        foreach (var (name, text) in tables)
        {
            writer.Add(name, BundleAssetKind.Text, BundleFixtures.Utf8(text));
        }
        ConfigRead.configRes = new ResourcesInfo("data/config.gbundle", ContentBundle.OpenFromMemory(writer.ToBytes())!, null) { isReady = true };
    }

    /// <summary>Starts the game's item manager the way the data-manager pool does.</summary>
    protected ItemManager StartItems()
    {
        UseManagers(typeof(ItemManager));
        Pool.OnInit();
        return ItemManager.Instance!;
    }

    /// <summary>Saves, releases everything and starts again over the same folder.</summary>
    protected ItemManager Restart()
    {
        Pool.OnRelease();
        return StartItems();
    }

    protected static string ItemSave => LocalFileCrypto.ReadLocalDataFile("ItemManager", true);

    public new void Dispose()
    {
        FakeWallClock.Use(() => DateTime.Now);
        base.Dispose();
    }

    private static string Arguments(object?[]? args) => args is null ? "" : "[" + string.Join(", ", args) + "]";
}

/// <summary>An outer manager that writes down what it was told and earns a multiplied reward when a test says so.</summary>
public sealed class RecordingOuter : IItemManager
{
    public List<string> Calls { get; } = new();

    public Action? Earn { get; private set; }

    public void Update()
    {
    }

    public ItemBase? GetItem(GameItemConfig config) => new ItemBase(config.id);

    public void AddRewards(List<RewardData> rewards) => Calls.Add("AddRewards " + Describe(rewards));

    public void MultiAddReward(ReceiveRewardData data, Action earned)
    {
        Calls.Add("MultiAddReward x" + data.multi);
        Earn = earned;
    }

    public void ExpendReward(List<RewardData> rewards) => Calls.Add("ExpendReward " + Describe(rewards));

    public DateTime GetNowDateTime() => Now;

    public DateTime Now { get; set; } = ItemFixture.Now;

    private static string Describe(List<RewardData> rewards) => string.Join(",", rewards.Select(r => r.itemId + ":" + r.itemCount));
}
