namespace Platform.Scene;

public sealed partial class World
{
    /// <summary>The run's single instances; emptied when the host that owns this world is disposed.</summary>
    public WorldServices Services { get; } = new();
}
