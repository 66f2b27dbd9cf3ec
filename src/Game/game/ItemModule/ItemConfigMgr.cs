using GameFramework;
using Platform.Scene;

namespace ItemModule;

/// <summary>
/// The item module's four tables and the lookups built from them: package and reward lines by their group,
/// products by group in table order, and the reward ranges, built once per reward.
/// </summary>
public sealed class ItemConfigMgr
{
    private const string NoItemRow = "道具表配置中不包含id";
    private const string NoProductRow = "商品表配置中不包含id";

    private readonly Dictionary<int, List<RewardRangeData>> _rewardRanges = new();
    private bool _loaded;

    public Dictionary<object, GameItemConfig> dicGameItem = new();
    public Dictionary<object, GamePackageConfig> dicGamePackage = new();
    public Dictionary<object, GameRewardConfig> dicGameReward = new();
    public Dictionary<object, GameProductConfig> dicGameProduct = new();
    public Dictionary<int, Dictionary<int, GamePackageConfig>> GamePackageRewards = new();
    public Dictionary<int, Dictionary<int, GameRewardConfig>> GameRewardItems = new();
    public Dictionary<int, List<GameProductConfig>> groupId_productConfigs = new();

    public static ItemConfigMgr Instance => WorldServices.Current.Get<ItemConfigMgr>();

    /// <summary>Reads the tables and builds the lookups; once per instance.</summary>
    public void InitMgr()
    {
        if (_loaded)
        {
            return;
        }
        _loaded = true;
        Read(dicGameItem);
        Read(dicGamePackage);
        Read(dicGameReward);
        Read(dicGameProduct);
        foreach (var row in dicGamePackage.Values)
        {
            InnerOf(GamePackageRewards, row.packageId)[row.packageRewardId] = row;
        }
        foreach (var row in dicGameReward.Values)
        {
            InnerOf(GameRewardItems, row.rewardId)[row.rewardItemId] = row;
        }
        foreach (var row in dicGameProduct.Values)
        {
            if (!groupId_productConfigs.TryGetValue(row.groupID, out var group))
            {
                groupId_productConfigs[row.groupID] = group = new List<GameProductConfig>();
            }
            group.Add(row);
        }
    }

    /// <summary>Forgets the cached ranges and groups and the single instance; the next access starts empty.</summary>
    public void Dispose()
    {
        _rewardRanges.Clear();
        groupId_productConfigs.Clear();
        WorldServices.Current.Forget(this);
    }

    public GameItemConfig? GetGameItemConfig(int id) => Find(dicGameItem, id, NoItemRow);

    public GameProductConfig? GetGameProductConfig(int id) => Find(dicGameProduct, id, NoProductRow);

    /// <summary>The reward's lines by line id; an empty dictionary, not stored, for a reward without lines.</summary>
    public Dictionary<int, GameRewardConfig> GetRewardItems(int rewardId) =>
        GameRewardItems.TryGetValue(rewardId, out var lines) ? lines : new Dictionary<int, GameRewardConfig>();

    /// <summary>The package's lines by line id; an empty dictionary, not stored, for a package without lines.</summary>
    public Dictionary<int, GamePackageConfig> GetPackageRewards(int packageId) =>
        GamePackageRewards.TryGetValue(packageId, out var lines) ? lines : new Dictionary<int, GamePackageConfig>();

    /// <summary>A new list of the reward's ranges, so a caller's changes never reach the cache.</summary>
    public List<RewardRangeData> GetRewardItemRanges(int rewardId)
    {
        if (!_rewardRanges.TryGetValue(rewardId, out var ranges))
        {
            ranges = GetRewardItems(rewardId).Values.Select(row => new RewardRangeData(row)).ToList();
            _rewardRanges[rewardId] = ranges;
        }
        return new List<RewardRangeData>(ranges);
    }

    private static void Read<T>(Dictionary<object, T> table) where T : BaseConfig
    {
        if (ConfigRead.IsUserJsonUtility)
        {
            ConfigRead.readConfigByEngineJson(table);
        }
        else
        {
            ConfigRead.readConfig(table);
        }
    }

    private static Dictionary<int, T> InnerOf<T>(Dictionary<int, Dictionary<int, T>> outer, int key)
    {
        if (!outer.TryGetValue(key, out var inner))
        {
            outer[key] = inner = new Dictionary<int, T>();
        }
        return inner;
    }

    private static T? Find<T>(Dictionary<object, T> table, int id, string error) where T : class
    {
        if (table.TryGetValue(id, out var row))
        {
            return row;
        }
        CLog.Error(error, id);
        return null;
    }
}
