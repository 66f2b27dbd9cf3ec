using Platform.Scene;
using Platform.Files;

namespace GameFramework;

/// <summary>
/// The folders the system stores its files in: a root under the app's persistent folder with logs, user data
/// and downloaded assets, and the per-game and per-user folders named by the current game and logged-in user.
/// A game name or user id that would leave its folder is refused.
/// </summary>
public sealed class GamePath
{
    public const string PlatformFolder = GameConst.PlatformFolder;

    private GamePath()
    {
        RootPath = AppFolders.PersistentDataPath + "/LocalFile/";
        LogPath = RootPath + "Log/";
        UserDataPath = RootPath + "UserData/";
        AssetsDataPath = RootPath + "AssetsData/";
        StreamingAssetsPath = AppFolders.StreamingAssetsPath;
        foreach (var folder in new[] { RootPath, LogPath, UserDataPath, AssetsDataPath })
        {
            MakeFolder(folder);
        }
        IsInited = true;
    }

    public static GamePath Instance => WorldServices.Current.Get(static () => new GamePath());

    public static GamePath EnsureInstance() => Instance;

    internal bool IsInited { get; }

    public string RootPath { get; }

    public string LogPath { get; }

    public string UserDataPath { get; }

    internal string AssetsDataPath { get; }

    /// <summary>The packaged-data folder, without a trailing "/".</summary>
    public string StreamingAssetsPath { get; }

    public string MineGameDataBasePath { get; private set; } = string.Empty;

    /// <summary>The per-user folder, or the per-game folder when nobody is logged in.</summary>
    public string MineGameDataPath { get; private set; } = string.Empty;

    public string PatchMainfestPath { get; private set; } = string.Empty;

    public string PatchAseetsPath { get; private set; } = string.Empty;

    /// <summary>Recomputes and creates the per-game, per-user and patch folders.</summary>
    public void FindMineGamePath()
    {
        if (!ReshMineGameDataPath())
        {
            return;
        }
        MakeFolder(MineGameDataBasePath);
        MakeFolder(MineGameDataPath);
        var gameName = AppSetting.MineGameName;
        PatchMainfestPath = AssetsDataPath + gameName + "/";
        PatchAseetsPath = PatchMainfestPath + "Data/";
        MakeFolder(PatchMainfestPath);
        MakeFolder(PatchAseetsPath);
    }

    /// <summary>Recomputes the per-game and per-user folders without creating them; false when the game name is refused.</summary>
    public bool ReshMineGameDataPath()
    {
        var gameName = AppSetting.MineGameName;
        if (!IsSafeFolderName(gameName))
        {
            CLog.Error("游戏名称不能作为文件夹名：[" + gameName + "]");
            return false;
        }
        MineGameDataBasePath = RootPath + gameName + "/";
        var userId = GlobalData.LoginUserID;
        if (string.IsNullOrEmpty(userId))
        {
            MineGameDataPath = MineGameDataBasePath;
        }
        else if (IsSafeFolderName(userId))
        {
            MineGameDataPath = MineGameDataBasePath + userId + "/";
        }
        else
        {
            CLog.Error("用户ID不能作为文件夹名：[" + userId + "]");
            MineGameDataPath = MineGameDataBasePath;
        }
        return true;
    }

    public void CreateUserFolder(string? userId)
    {
        if (string.IsNullOrEmpty(userId))
        {
            CLog.Log(LogTAG.GFDefault, "创建用户文件夹失败，用户ID为空");
            return;
        }
        var gameName = AppSetting.MineGameName;
        if (!IsSafeFolderName(userId) || !IsSafeFolderName(gameName))
        {
            CLog.Error("用户ID不能作为文件夹名：[" + userId + "]");
            return;
        }
        Directory.CreateDirectory(RootPath + gameName + "/" + userId + "/");
    }

    /// <summary>
    /// Makes the folder; a file standing in its place is damaged data and is moved aside first.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be made: the data folder is unusable.</exception>
    private static void MakeFolder(string folder)
    {
        if (!DamagedFiles.EnsureFolder(folder))
        {
            throw new IOException("无法创建数据文件夹：" + folder);
        }
    }

    public static string GetXcodeIosPath()
    {
        CLog.Warning("当前平台不是IOS，此方法返回null");
        return string.Empty;
    }

    /// <summary>A single folder name: not empty, no separator, no "..", no control character, not rooted.</summary>
    public static bool IsSafeFolderName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name != "."
        && !name.Contains("..", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && !name.Any(char.IsControl)
        && !Path.IsPathRooted(name);
}
