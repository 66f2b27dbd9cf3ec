using Platform.Scene;

namespace GameFramework;

/// <summary>The full-screen transition cover on the persistent object "TransitionAnimaView".</summary>
public sealed class TransitionAnima : Component
{
    public const string ObjectName = "TransitionAnimaView";

    public static TransitionAnima I => PersistentComponent.Get<TransitionAnima>(ObjectName);

    /// <summary>Hides the cover and calls back once it is hidden. Nothing shows it yet, so it is hidden and calls back at once.</summary>
    public void Hide(Action? callback) => callback?.Invoke();
}
