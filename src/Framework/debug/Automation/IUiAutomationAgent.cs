namespace GameFramework.Debugger;

/// <summary>
/// The agent an outside UI-test tool talks to. None takes commands today. One that does would be a remote control of
/// the game: it must be built only into non-release builds, listen on loopback only and require a token from a setting.
/// </summary>
public interface IUiAutomationAgent
{
}
