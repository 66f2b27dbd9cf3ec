using Platform.Tweening;

namespace Platform.Scene;

public sealed partial class World
{
    /// <summary>The tweens of this world; the frame loop advances them after the routines.</summary>
    public TweenRunner Tweens { get; } = new();
}
