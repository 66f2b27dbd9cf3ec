namespace GameFramework;

/// <summary>Static pool of hash sets; a released set is emptied at once.</summary>
public static class HashSetPool<T>
{
    private static readonly SimpleObjectPool<HashSet<T>> s_setPool = new(null, set => set.Clear());

    public static HashSet<T> Get() => s_setPool.Get();

    public static void Release(HashSet<T> toRelease) => s_setPool.Release(toRelease);
}
