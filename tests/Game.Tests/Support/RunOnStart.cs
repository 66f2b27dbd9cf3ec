using Platform.Scene;

namespace GameFramework.Tests.Support;

/// <summary>Runs an action inside a frame, where game code runs.</summary>
public sealed class RunOnStart : Component
{
    public Action? Action { get; set; }

    protected override void OnStart() => Action?.Invoke();
}
