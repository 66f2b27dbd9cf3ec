using System.Globalization;
using Platform.Logging;

namespace GameFramework;

/// <summary>
/// Keeps the badge items by red-dot type and, when a type may have changed, asks the triggers again for every
/// item of it. A module made on first request readies itself before its first use, so its triggers exist.
/// </summary>
public sealed class RedDotModule : GameFrameModule
{
    private const string DuplicateTrigger = "RedDotModule---注册红点触发器时，检测到有红点类型【{0}】有重复的触发器，程序将使用最新的触发器";

    private readonly Dictionary<int, RedDotTriggerBase> _triggers = new();
    private readonly Dictionary<int, List<RedDotItemBase>> _items = new();
    private bool _triggersFound;

    public override int Priority => ModulePriority.RedDotModule;

    public override void Init()
    {
        _triggers.Clear();
        _items.Clear();
        _triggersFound = false;
        EngineLog.Info("初始化RedDotModule完成");
        CompleteInit();
    }

    /// <summary>Makes the running game's triggers, in the order the game lists them; a repeated type keeps the later one.</summary>
    public override void Start()
    {
        if (_triggersFound)
        {
            return;
        }
        _triggersFound = true;
        foreach (var entry in RedDotTriggerTable.Instance.Entries)
        {
            EngineLog.Info(entry.TriggerType.FullName ?? entry.TriggerType.Name);
            if (entry.Marker.GameName != AppSetting.MineGameName)
            {
                continue;
            }
            var type = entry.Marker.RedDotType;
            if (_triggers.ContainsKey(type))
            {
                CLog.Warning(string.Format(CultureInfo.InvariantCulture, DuplicateTrigger, type));
            }
            _triggers[type] = entry.Create();
        }
    }

    public override void Update(float elapse, float realElapse) { }

    public override void Shutdown() => IsInitialized = false;

    /// <summary>Asks again for every live item of the type; only items whose answer changed are refreshed.</summary>
    public void NotifyAll(int redDotType, RedDotArgsBase? args = null)
    {
        EnsureReady();
        if (!_items.TryGetValue(redDotType, out var items))
        {
            return;
        }
        // A refresh may destroy or unregister items, so the walk goes over a copy.
        foreach (var item in items.ToArray())
        {
            if (item.IsDestroyed || !items.Contains(item))
            {
                continue;
            }
            var show = IsAnyShown(item.redDotTypes, args);
            if (show != item.lastShow)
            {
                item.RefreshRedDot(show);
                item.lastShow = show;
            }
        }
    }

    public void Register(int[] redDotTypes, RedDotItemBase item)
    {
        foreach (var type in redDotTypes)
        {
            Register(type, item);
        }
    }

    public void Register(int redDotType, RedDotItemBase item)
    {
        EnsureReady();
        if (!_items.TryGetValue(redDotType, out var items))
        {
            _items[redDotType] = items = new List<RedDotItemBase>();
        }
        items.Add(item);
    }

    public void Unregister(RedDotItemBase item)
    {
        foreach (var items in _items.Values)
        {
            items.RemoveAll(held => held == item);
        }
    }

    /// <summary>The type's trigger's answer; false for a type without a trigger.</summary>
    public bool IsShown(int redDotType, RedDotArgsBase? args = null)
    {
        EnsureReady();
        return _triggers.TryGetValue(redDotType, out var trigger) && trigger.ShowRedDot(args);
    }

    /// <summary>True at the first type whose trigger says yes.</summary>
    public bool IsAnyShown(int[] redDotTypes, RedDotArgsBase? args = null) => redDotTypes.Any(type => IsShown(type, args));

    private void EnsureReady()
    {
        if (!IsInitialized)
        {
            Init();
        }
        Start();
    }
}
