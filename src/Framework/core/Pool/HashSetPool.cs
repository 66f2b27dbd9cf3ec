namespace GameFramework;

/// <summary>Static pool of hash sets; a released set is emptied at once.</summary>
public static class HashSetPool<T>
{
    private static readonly SimpleObjectPool<HashSet<T>> s_SetPool = new(null, set => set.Clear());

    public static HashSet<T> Get() => s_SetPool.Get();

    public static void Release(HashSet<T> toRelease) => s_SetPool.Release(toRelease);
}
