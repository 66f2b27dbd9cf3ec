namespace GameFramework;

/// <summary>The old counters' event ids; a name ending in "_" is followed by the game's name. Constants take the
/// house capitalisation, the spellings are kept.</summary>
public static class ReportDefine
{
    public const string Playtime = "playtime";
    public const string PlaytimeGameModel = "playtime_";
    public const string Starttimes = "starttimes";
    public const string StarttimesGameModel = "starttimes_";
    public const string Overtimes = "overtimes";
    public const string OvertimesGameModel = "overtimes_";
    public const string Levelstarttimes = "levelstarttimes_";
    public const string Levelovertimes = "levelovertimes_";
    public const string LevelFirsstarttimes = "levelFirststarttimes_";
    public const string LevelFirstovertimes = "levelFirstovertimes_";
    public const string Playpeople = "playpeople";
    public const string PlaypeopleGameModel = "playpeople_";
    public const string Videoalive = "videoalive";
    public const string VideoaliveGameModel = "videoalive_";
    public const string VideoUnlock = "videounlock";
    public const string VideoUnlockGameModel = "videounlock_";
    public const string Videoreward = "videoreward";
    public const string VideorewardGameModel = "videoreward_";
    public const string FirsStartGametimes = "firstOpentimes_";
    public const string StartGametimes = "Opentimes_";

    /// <summary>The old success event of a rewarded video of that kind.</summary>
    public static string VideoKey(VideFlag flag) => flag switch
    {
        VideFlag.Flag1 => Videoreward,
        VideFlag.Flag2 => Videoalive,
        _ => VideoUnlock,
    };
}
