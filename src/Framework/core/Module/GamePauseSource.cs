namespace GameFramework;

/// <summary>Who holds a pause; a larger value outranks a smaller one.</summary>
public enum GamePauseSource
{
    AppFocus = 0,
    AppPause = 1,
    ActiveTriggerPause = 2,
}
