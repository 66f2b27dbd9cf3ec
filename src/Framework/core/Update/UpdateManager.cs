using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Per-frame (forced, then normal) and fixed-step handles under integer ids. Additions take effect at once,
/// removals at the start of the next frame, so a handle may remove itself or others while handles run.
/// The persistent object "UpdateManager" also hosts the framework's long routines.
/// </summary>
public sealed class UpdateManager : Component
{
    public delegate void UpdateHandle();

    public const string ObjectName = "UpdateManager";

    /// <summary>Returned for a refused registration.</summary>
    public const int InvalidId = -1;

    private const int LargestCountedId = 2147483645;

    private readonly List<UpdateHandle> _handleList = new();
    private readonly List<UpdateHandle> _fixedHandleList = new();
    private readonly Dictionary<int, UpdateData> _records = new();
    private List<int> _pendingIds = new();
    private List<UpdateHandle> _pendingHandles = new();
    private int _idCounter;

#pragma warning disable CA1051 // a plain switch callers set directly
    /// <summary>While true nothing runs and no removal is applied.</summary>
    public bool isPause;
#pragma warning restore CA1051

    /// <summary>Kept for callers that set it; nothing reads it.</summary>
    public int TimePreFrame { get; set; } = 16;

    public Dictionary<int, UpdateHandle> IndexDict { get; set; } = new();

    public List<UpdateHandle> ForceHandleList { get; set; } = new();

    public IReadOnlyList<UpdateHandle> HandleList => _handleList;

    public IReadOnlyList<UpdateHandle> FixedUpdateHandle => _fixedHandleList;

    /// <summary>The component on the persistent object "UpdateManager", made on first use.</summary>
    public static UpdateManager Instance => PersistentComponent.Get<UpdateManager>(ObjectName);

    public static int AddHandle(UpdateHandle? handle) => Instance.Register(Instance._handleList, handle);

    public static int AddForceHandle(UpdateHandle? handle) => Instance.Register(Instance.ForceHandleList, handle);

    public static int AddFixedHandle(UpdateHandle? handle) => Instance.Register(Instance._fixedHandleList, handle);

    /// <summary>Queues the removal of the first registration of the handle.</summary>
    public static void RemoveHandle(UpdateHandle handle)
    {
        var pending = Instance._pendingHandles;
        if (!pending.Contains(handle))
        {
            pending.Add(handle);
        }
    }

    /// <summary>Queues the removal of the registration made under the id.</summary>
    public static void RemoveHandleById(int id)
    {
        var pending = Instance._pendingIds;
        if (!pending.Contains(id))
        {
            pending.Add(id);
        }
    }

    public static void AddUpdateData(int id, string actionName, string handle)
    {
        var records = Instance._records;
        if (!records.TryAdd(id, new UpdateData(actionName, handle)))
        {
            CLog.Error("重复添加：" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public static UpdateData? GetUpdateData(int id) => Instance._records.GetValueOrDefault(id);

    internal void SetIdCounterForTests(int lastId) => _idCounter = lastId;

    protected override void OnUpdate() => RunFrame();

    protected override void OnFixedStep() => RunFixedStep();

    internal void RunFrame()
    {
        if (isPause)
        {
            return;
        }
        ProcessRemovals();
        RunCounted(ForceHandleList);
        RunCounted(_handleList);
    }

    internal void RunFixedStep()
    {
        if (!isPause)
        {
            RunCounted(_fixedHandleList);
        }
    }

    // Handles added while the list runs lie beyond the counted range and first run next time.
    private static void RunCounted(List<UpdateHandle> handles)
    {
        var count = handles.Count;
        for (var i = 0; i < count && i < handles.Count; i++)
        {
            handles[i]();
        }
    }

    private int Register(List<UpdateHandle> list, UpdateHandle? handle)
    {
        if (handle is null)
        {
            return InvalidId;
        }
        var id = NewHandleId();
        list.Add(handle);
        IndexDict.Add(id, handle);
        return id;
    }

    /// <summary>Counts up past ids still in use; the counter wraps to 0 near the top of the range.</summary>
    private int NewHandleId()
    {
        var id = _idCounter;
        do
        {
            id = id == int.MaxValue ? 1 : id + 1;
        }
        while (IndexDict.ContainsKey(id));
        _idCounter = id > LargestCountedId ? 0 : id;
        return id;
    }

    private void ProcessRemovals()
    {
        if (_pendingIds.Count > 0)
        {
            var ids = _pendingIds;
            _pendingIds = new List<int>();
            foreach (var id in ids)
            {
                RemoveById(id);
            }
        }
        if (_pendingHandles.Count > 0)
        {
            var handles = _pendingHandles;
            _pendingHandles = new List<UpdateHandle>();
            foreach (var handle in handles)
            {
                RemoveFromLists(handle);
                RemoveFirstIdOf(handle);
            }
        }
    }

    // Drops the id's own index entry and record, so a handle registered twice keeps its other id.
    private void RemoveById(int id)
    {
        if (IndexDict.Remove(id, out var handle))
        {
            RemoveFromLists(handle);
            _records.Remove(id);
        }
    }

    private void RemoveFromLists(UpdateHandle handle)
    {
        if (!_handleList.Remove(handle))
        {
            ForceHandleList.Remove(handle);
        }
        _fixedHandleList.Remove(handle);
    }

    private void RemoveFirstIdOf(UpdateHandle handle)
    {
        foreach (var (id, registered) in IndexDict)
        {
            if (registered.Equals(handle))
            {
                IndexDict.Remove(id);
                return;
            }
        }
    }
}
