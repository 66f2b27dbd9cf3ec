using System.Globalization;
using System.Text.Json;
using GameFramework;
using Platform.Bundles;
using Platform.Logging;
using Platform.Scene;
using Platform.Serialization;

namespace Proj_Pelloway;

/// <summary>
/// Decides this run's test channel once, from the native SDK's channel and the shipped mapping, and writes it back
/// to the SDK. Lives on a persistent object made with the first scene; a second one destroys itself.
/// </summary>
public sealed class ABTestRunTime : Component
{
    public const string ObjectName = "ABTestRunTime";

    private const int NoTest = -1;

    /// <summary>The live instance, null before the first scene or in a run without one.</summary>
    public static ABTestRunTime? I => WorldServices.Current.Find<ABTestRunTime>();

    /// <summary>The decided channel of this run; null until <see cref="SetAB"/> decides it.</summary>
    public static int? channelID { get; private set; }

    /// <summary>The shipped mapping, read with the configuration bundle; null until then.</summary>
    public ABMappingData? mappingData { get; set; }

    /// <summary>Makes the persistent object holding the instance.</summary>
    public static ABTestRunTime Create(World world)
    {
        var obj = new SceneObject(world, ObjectName);
        obj.KeepAcrossScenes();
        return obj.AddComponent<ABTestRunTime>();
    }

    /// <summary>The channel of this run: decided at the first call, the same afterwards.</summary>
    public static int SetAB()
    {
        if (channelID is { } decided)
        {
            return decided;
        }
        channelID = Decide();
        CLog.Log("AB测试渠道号：" + channelID);
        return channelID.Value;
    }

    /// <summary>Reads the mapping from the configuration bundle; a missing or broken one leaves the mapping empty.</summary>
    public void ReadMappingData(ResourcesInfo? bundle)
    {
        var text = bundle?.LoadAsset<TextContent>(null, ABMappingData.AssetName)?.Text;
        try
        {
            mappingData = RecordJson.FromJson<ABMappingData>(text) ?? new ABMappingData();
        }
        catch (JsonException e)
        {
            CLog.Error("配置文件" + ABMappingData.AssetName + "解析失败：" + e.Message);
            mappingData = new ABMappingData();
        }
    }

    internal static void RestoreDefaults() => channelID = null;

    protected override void OnCreated()
    {
        if (I is { } live && live != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        WorldServices.Current.Set(this);
    }

    protected override void OnDestroyed() => WorldServices.Current.Forget(this);

    private static int Decide()
    {
        if (AppInfoManager.IsInstallVersion())
        {
            return CheckCurrentVersionChannel(AppInfoManager.GetAppChannelId());
        }
        var manager = ABTestManager.Instance;
        manager.Init();
        var items = manager.mappingData.mappingItemDatas;
        if (items.Count == 0)
        {
            return CheckCurrentVersionChannel(AppInfoManager.GetAppChannelId());
        }
        if (items.Any(static item => item.from.channelID == ChannelID.None))
        {
            AppInfoManager.SetAppChannelId(NoTest);
            return (int)items[0].to.channelID;
        }
        // No run writes this flag yet, so every run of an update takes the first-run path.
        var flag = UserDataPrefs.GetInt(AppInfoManager.GetVersionName() ?? string.Empty, 0);
        var channel = AppInfoManager.GetAppChannelId();
        return flag == 0 ? FirstRunOfVersion(manager, channel) : LaterRunOfVersion(manager, channel);
    }

    private static int FirstRunOfVersion(ABTestManager manager, int channel)
    {
        if (!manager.runTimeMapping.TryGetValue(channel, out var target))
        {
            return CheckCurrentVersionChannel(channel);
        }
        var mapped = (int)target.channelID;
        AppInfoManager.SetAppChannelId(mapped);
        return mapped;
    }

    private static int LaterRunOfVersion(ABTestManager manager, int channel)
    {
        if (manager.runTimeMapping.Count == 0)
        {
            EngineLog.Error(Format("AB测试编辑器没有映射连线，返回渠道号ID{0},渠道号设置为-1", NoTest));
            AppInfoManager.SetAppChannelId(NoTest);
            return NoTest;
        }
        if (manager.runTimeMapping.ContainsKey(channel))
        {
            return CheckCurrentVersionChannel(channel);
        }
        var first = (int)manager.runTimeMapping.Values.First().channelID;
        EngineLog.Error(Format("AB测试编辑器没连渠道号为：{0}的线，返回渠道号ID{1},渠道号设置为-1", channel, first));
        AppInfoManager.SetAppChannelId(NoTest);
        return first;
    }

    /// <summary>A channel that packages of this version use stands; anything else means no test, also for the SDK.</summary>
    private static int CheckCurrentVersionChannel(int channel)
    {
        var current = I?.mappingData?.currentABelements ?? [];
        CLog.Log("当前AB版本信息", current.Count);
        if (current.Any(element => (int)element.channelID == channel))
        {
            return channel;
        }
        if (channel != NoTest)
        {
            EngineLog.Error(current.Count > 0
                ? Format("AB测试编辑器当前版本中不包含渠道号{0}，默认为不做AB测试，返回渠道号{1},渠道号设置为-1", channel, NoTest)
                : Format("AB测试编辑器没添加当前版本各个包的信息，默认为不做AB测试，返回渠道号{0},渠道号设置为-1", NoTest));
        }
        AppInfoManager.SetAppChannelId(NoTest);
        return NoTest;
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
