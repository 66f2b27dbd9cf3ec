/*
 * Stages of a loader, where error and complete both count as finished.
 */
namespace GameFramework;

public enum LoadState
{
    State_None = 0,
    State_Loading = 1,
    State_Error = 2,
    State_Complete = 3,
}
