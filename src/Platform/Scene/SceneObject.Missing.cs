using System.Runtime.CompilerServices;

namespace Platform.Scene;

// A destroyed object compares equal to null, so every "is it still there?" test reads it as missing.
// Equals and hashing stay by identity, so collections keep finding a destroyed object.
public sealed partial class SceneObject
{
    public static bool operator ==(SceneObject? left, SceneObject? right) => Missing.Same(left, right, static o => o.IsDestroyed);

    public static bool operator !=(SceneObject? left, SceneObject? right) => !(left == right);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}

public abstract partial class Component
{
    public static bool operator ==(Component? left, Component? right) => Missing.Same(left, right, static c => c.IsDestroyed);

    public static bool operator !=(Component? left, Component? right) => !(left == right);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}

internal static class Missing
{
    /// <summary>Reference equality in which a destroyed value counts as null.</summary>
    public static bool Same<T>(T? left, T? right, Func<T, bool> isDestroyed) where T : class
    {
        var leftGone = left is null || isDestroyed(left);
        var rightGone = right is null || isDestroyed(right);
        return leftGone || rightGone ? leftGone && rightGone : ReferenceEquals(left, right);
    }
}
