namespace GameFramework;

/// <summary>Static pool of lists; a released list is emptied at once.</summary>
public static class ListPool<T>
{
    private static readonly SimpleObjectPool<List<T>> s_listPool = new(null, list => list.Clear());

    public static List<T> Get() => s_listPool.Get();

    public static void Release(List<T> toRelease) => s_listPool.Release(toRelease);
}
