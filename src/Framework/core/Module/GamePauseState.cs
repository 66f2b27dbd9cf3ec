/*
 * GameFrameWorkMono announces only moves between these two values, not repeated requests.
 */
namespace GameFramework;

public enum GamePauseState
{
    Normal = 0,
    Pause = 1,
}
