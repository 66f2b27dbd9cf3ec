using System.Numerics;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>
/// The channel mapping of this build: from each channel of the previous version to the channel of this one,
/// rebuilt from the shipped mapping by <see cref="Init"/>, and kept up by the authoring operations.
/// </summary>
public sealed class ABTestManager
{
    public const string LastVersionNode = "ABLastVersionNode";
    public const string CurrentVersionNode = "ABCurrentVersionNode";
    public const string OldVersionNode = "ABOldVersionNode";

    private const int NodeRows = 27;

    public ABTestManager() => InitNodePositions();

    public static ABTestManager Instance => WorldServices.Current.Get<ABTestManager>();

    public Dictionary<ABVersionEnum, ABVersionInfo> aBVersionInfos = new()
    {
        [ABVersionEnum.Last] = new ABVersionInfo("上版本"),
        [ABVersionEnum.Current] = new ABVersionInfo("当前版本"),
        [ABVersionEnum.Old] = new ABVersionInfo("老版本"),
    };

    public Dictionary<ABVersionEnum, int> currentIndex = new()
    {
        [ABVersionEnum.Last] = 0,
        [ABVersionEnum.Current] = 0,
        [ABVersionEnum.Old] = 0,
    };

    public Dictionary<string, ABVersionEnum> typeEnumMapping = new()
    {
        [LastVersionNode] = ABVersionEnum.Last,
        [CurrentVersionNode] = ABVersionEnum.Current,
        [OldVersionNode] = ABVersionEnum.Old,
    };

    public ABMappingData mappingData = new();

    public Dictionary<AbElement, AbElement> elementDic = new();

    public Dictionary<int, AbElement> runTimeMapping = new();

    public Dictionary<string, List<Vector2>> nodePosMapping = new();

    /// <summary>Rebuilds both maps from the live run-time component's mapping, an empty one when there is none.</summary>
    public void Init()
    {
        mappingData = ABTestRunTime.I?.mappingData ?? new ABMappingData();
        elementDic.Clear();
        runTimeMapping.Clear();
        foreach (var item in mappingData.mappingItemDatas)
        {
            elementDic[item.from] = item.to;
            runTimeMapping[(int)item.from.channelID] = item.to;
        }
    }

    /// <summary>Maps <paramref name="from"/>'s channel to <paramref name="to"/>, reusing the key of that channel when one exists.</summary>
    public void SetMappingData(AbElement from, AbElement to) => elementDic[KeyOf(from.channelID) ?? from] = to;

    /// <summary>Forgets the mapping of <paramref name="from"/>'s channel.</summary>
    public void RemoveMappingData(AbElement from)
    {
        if (KeyOf(from.channelID) is { } key)
        {
            elementDic.Remove(key);
        }
    }

    /// <summary>Drops the mapping the element's channel already has; false when it had none.</summary>
    public bool RemoveConnection(AbElement element)
    {
        var had = KeyOf(element.channelID) is not null;
        RemoveMappingData(element);
        return had;
    }

    private AbElement? KeyOf(ChannelID channel) => elementDic.Keys.FirstOrDefault(key => key.channelID == channel);

    private void InitNodePositions()
    {
        nodePosMapping[LastVersionNode] = Column(-232f);
        nodePosMapping[CurrentVersionNode] = Column(88f);
    }

    private static List<Vector2> Column(float x) =>
        Enumerable.Range(0, NodeRows).Select(i => new Vector2(x, 64f * i - 264f)).ToList();
}
