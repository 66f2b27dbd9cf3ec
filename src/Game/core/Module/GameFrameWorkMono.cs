namespace GameFramework;

/// <summary>The framework's persistent scene object: pause sources, focus, and the main thread's id.</summary>
public sealed class GameFrameWorkMono
{
    /// <summary>Managed id of the main thread, stored when the framework initialises; 0 until then.</summary>
    public static int MainThreadId { get; internal set; }
}
