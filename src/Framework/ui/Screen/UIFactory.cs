namespace GameFramework;

/// <summary>
/// The screen classes <see cref="UIModule.Open"/> may make, by full class name: registered explicitly by the game,
/// so a name from outside can only pick a screen someone listed.
/// </summary>
public static class UIFactory
{
    private static readonly Dictionary<string, Func<BaseUI>> s_factories = new(StringComparer.Ordinal);

    public static void Register<T>() where T : BaseUI, new() => s_factories[typeof(T).FullName!] = static () => new T();

    /// <summary>A new screen of the full class name; null when none is registered under it.</summary>
    public static BaseUI? Create(string fullName) => s_factories.TryGetValue(fullName, out var make) ? make() : null;

    public static bool IsRegistered(string fullName) => s_factories.ContainsKey(fullName);

    /// <summary>The full names registered whose class name is <paramref name="className"/>.</summary>
    public static IEnumerable<string> FullNamesOf(string className) =>
        s_factories.Keys.Where(name => name == className || name.EndsWith("." + className, StringComparison.Ordinal));
}
