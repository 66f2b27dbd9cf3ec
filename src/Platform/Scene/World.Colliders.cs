using Platform.Physics;

namespace Platform.Scene;

public sealed partial class World
{
    /// <summary>Box colliders that are active and enabled, which ray casts test.</summary>
    internal List<BoxCollider> Colliders { get; } = new();
}
