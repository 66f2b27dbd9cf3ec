/*
 * Gives each log channel its own bit, so that CLog can test a tag against its mask and callers can
 * combine channels. The member names are printed as labels in the log lines, so renaming one
 * changes the output.
 */
namespace GameFramework;

/// <summary>Log channels, one bit each.</summary>
[Flags]
public enum LogTAG
{
    AssetBundles = 1,
    Audio = 2,
    Config = 4,
    GameModel = 8,
    Download = 16,
    Effect = 32,
    Fsm = 64,
    Lang = 128,
    NetWork = 256,
    Time = 512,
    UI = 1024,
    Report = 2048,
    IAP = 4096,
    Login = 8192,
    Patch = 16384,
    SDK = 32768,
    Ads = 65536,
    GFDefault = 131072,
    /// <summary>
    /// The channel used by the CLog calls that take no tag.
    /// </summary>
    GameTAG1 = 262144,
    GameTAG2 = 524288,
    GameTAG3 = 1048576,
    GameTAG4 = 2097152,
    GameTAG5 = 4194304,
    GameTAG6 = 8388608,
    /// <summary>
    /// Bit 24, the first above CLog's starting mask of 0xFFFFFF. A channel added after it would
    /// also start silent.
    /// </summary>
    AssetBundlesDetailed = 16777216,
}
