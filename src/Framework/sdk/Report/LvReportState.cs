namespace GameFramework;

/// <summary>Where the level report stands; 100 and above mark a level in play.</summary>
public enum LvReportState
{
    LvNoStart = 0,
    LvCanRevive = 1,
    LvQuit = 2,
    TempNone = 100,
    LvRunning = 101,
    LvPause = 102,
}
