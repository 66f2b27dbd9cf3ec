using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The trigger classes a game lists, in its order, each with its marker; the red-dot module makes those of the
/// running game when it starts. An explicit list, so no assembly is scanned.
/// </summary>
public sealed class RedDotTriggerTable
{
    private readonly List<Entry> _entries = new();

    public static RedDotTriggerTable Instance => WorldServices.Current.Get<RedDotTriggerTable>();

    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>Lists a trigger class; one without a <see cref="RedDotTrigger"/> marker is refused with an error.</summary>
    public void Add<T>() where T : RedDotTriggerBase, new()
    {
        if (typeof(T).GetCustomAttributes(typeof(RedDotTrigger), inherit: false) is not [RedDotTrigger marker])
        {
            CLog.Error("RedDotModule---红点触发器" + typeof(T).FullName + "没有RedDotTrigger标记");
            return;
        }
        _entries.Add(new Entry(typeof(T), marker, static () => new T()));
    }

    public sealed record Entry(Type TriggerType, RedDotTrigger Marker, Func<RedDotTriggerBase> Create);
}
