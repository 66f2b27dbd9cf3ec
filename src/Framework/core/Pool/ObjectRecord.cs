namespace GameFramework;

/// <summary>A pool's entry for one held object: in use while spawned at least once.</summary>
internal sealed class ObjectRecord<T>(T obj, bool spawned) where T : ObjectBase
{
    public T Object { get; } = obj;

    public int SpawnCount { get; private set; } = spawned ? 1 : 0;

    public bool IsInUse => SpawnCount > 0;

    public T Spawn()
    {
        SpawnCount++;
        Object.LastUseTime = Platform.Timing.EngineTime.Now();
        Object.OnSpawn();
        return Object;
    }

    public void Unspawn()
    {
        Object.OnUnspawn();
        Object.LastUseTime = Platform.Timing.EngineTime.Now();
        SpawnCount--;
    }
}
