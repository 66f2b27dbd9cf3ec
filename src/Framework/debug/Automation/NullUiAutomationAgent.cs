using Platform.Scene;

namespace GameFramework.Debugger;

/// <summary>The agent of the desktop build: it exists, so the tool's start-up check is met, and answers nothing.</summary>
public sealed class NullUiAutomationAgent : Component, IUiAutomationAgent
{
    /// <summary>Whether an agent lives in the running world, however it was made.</summary>
    public static bool IsCreated => World.HasCurrent && World.Current.FindComponents<IUiAutomationAgent>().Exists(static agent => agent is Component { IsDestroyed: false });
}
