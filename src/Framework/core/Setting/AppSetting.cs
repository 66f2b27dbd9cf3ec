using System.Collections;
using System.Text.Json;
using Platform.Files;

namespace GameFramework;

/// <summary>
/// Build and project settings every subsystem reads: the bundle layout's names, the release platform and its
/// web modes, the current game's name, build flags, screen shape, and "ProjectSetting.json" from the package.
/// </summary>
public static class AppSetting
{
    public const int BundleOffset = 512;
    public const int GameFrameRate = 60;
    public const string ExtName = ".gbundle";
    public const string UIAtlasDir = "UIAtlas/";
    public const string ConfigBundleDir = "Data/Config/";
    public const string ABFiles = "ABFiles.txt";
    public const string VersionFile = "Version.txt";
    public const string BusinessModuleDir = "Script/UI/";
    public const string CommonGameModule = "CommonGameModule";
    public const string BundleResDir = "Assets/GameRes/BundleRes/";
    public const string BundleArtResDir = "Assets/GameRes/ArtRes/";

    /// <summary>The name the game runs under when nobody sets one and the packaged folder names none.</summary>
    public const string DefaultMineGameName = "Proj_Pelloway";

    private const string ProjectSettingFile = "ProjectSetting.json";

    private static string? s_mineGameName;

    public static bool IsPortrait { get; set; }
    public static bool IsBangs { get; set; }
    public static float BangsPixel { get; set; }
    public static bool isHeightCtrWidthFixedWidth { get; set; } = true;
    public static int GameId { get; set; }
    public static string? Webgl_dy_RemoteURL { get; set; }
    public static string? DynamicABFile { get; set; }
    public static MineGameModel mineGameModel { get; set; } = MineGameModel.None;
    public static string mineGameModelName { get; set; } = "None";
    public static bool IsVersionPackage { get; set; }
    public static bool IsIgnoreSDK { get; set; }
    public static EReleasePlatform EPlatformType { get; set; } = EReleasePlatform.None;
    public static bool IsReleaseAB { get; set; }
    public static bool IsGameColletion { get; set; }
    public static ProjectSetting? PSetting { get; set; }
    public static string? appBuildTestApkVer { get; set; }
    public static string[] BundleArtResFolders { get; set; } = ["Textures", "Prefabs", "Materials", "Model"];
    public static bool IsProjectSettingLoaded { get; private set; }
    public static bool HasLoggedWebMode { get; private set; }
    public static bool HasLoggedNativeMode { get; private set; }

    /// <summary>The bundle layout's platform folder; the phone build's, so packaged bundles are shared.</summary>
    public static string PlatformName { get; set; } = GameConst.PlatformFolder;

    /// <summary>The current game; while empty, derived from the packaged folder on first read.</summary>
    public static string MineGameName
    {
        get => string.IsNullOrEmpty(s_mineGameName) ? s_mineGameName = DeriveMineGameName(AppFolders.StreamingAssetsPath + "/" + PlatformName) : s_mineGameName;
        set => s_mineGameName = value;
    }

    public static string StreamingAssetsPath => AppFolders.StreamingAssetsPath + GameFolderSuffix;

    public static string ABStreamingAssetsPath => (IsXYXNativeMode_Web ? Webgl_dy_RemoteURL : AppFolders.StreamingAssetsPath) + GameFolderSuffix;

    public static string StreamingAssetsURL => IsXYXNativeMode_Web ? Webgl_dy_RemoteURL + GameFolderSuffix : StreamingAssetsPath;

    public static string PersistentDataPath => AppFolders.PersistentDataPath + "/" + PlatformName + "/";

    public static string PersistentDataURL => "file://" + PersistentDataPath;

    public static string DataPath => AppFolders.DataPath + "/";

    public static string ExportResBaseDir => Path.GetFullPath("ProtoConfig/Product/AssetBundles/").Replace('\\', '/');

    public static bool IsXYXNativeMode
    {
        get
        {
            var native = EPlatformType == EReleasePlatform.RPWebGL_DY;
            if (native && !HasLoggedNativeMode)
            {
                HasLoggedNativeMode = true;
                CLog.Log(LogTAG.GameTAG1, "启动抖音Native模式,SDK接口将转入小游戏DYISDK");
            }
            return native;
        }
    }

    public static bool IsXYXNativeMode_Web
    {
        get
        {
            var web = EPlatformType == EReleasePlatform.RPWebGL_DY && !string.IsNullOrEmpty(Webgl_dy_RemoteURL);
            if (web && !HasLoggedWebMode)
            {
                HasLoggedWebMode = true;
                CLog.Log(LogTAG.GameTAG1, "抖音Native模式，资源选择放在云存储");
            }
            return web;
        }
    }

    /// <summary>Reads "ProjectSetting.json" from the package once; a missing or bad file leaves the settings empty.</summary>
    public static IEnumerator LoadProjectSetting()
    {
        if (IsProjectSettingLoaded)
        {
            yield break;
        }
        yield return null;
        IsProjectSettingLoaded = true;
        var path = AppFolders.StreamingAssetsPath + "/" + ProjectSettingFile;
        try
        {
            PSetting = JsonSerializer.Deserialize<ProjectSetting>(File.ReadAllText(path), ProjectSetting.s_jsonOptions) ?? PSetting;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            CLog.Warning("工程设置：" + e.Message);
        }
    }

    /// <summary>
    /// The name of the one game folder in the packaged platform folder, or the default name when it holds none or
    /// several. On the desktop the data folder is the program folder, which names the build, not the game.
    /// </summary>
    internal static string DeriveMineGameName(string packagedPlatformFolder)
    {
        var games = Directory.Exists(packagedPlatformFolder) ? Directory.GetDirectories(packagedPlatformFolder) : [];
        return games.Length == 1 ? Path.GetFileName(games[0]) : DefaultMineGameName;
    }

    internal static void RestoreDefaults()
    {
        s_mineGameName = null;
        IsPortrait = IsBangs = false;
        BangsPixel = 0;
        isHeightCtrWidthFixedWidth = true;
        GameId = 0;
        Webgl_dy_RemoteURL = DynamicABFile = appBuildTestApkVer = null;
        mineGameModel = MineGameModel.None;
        mineGameModelName = "None";
        IsVersionPackage = IsIgnoreSDK = IsReleaseAB = IsGameColletion = false;
        EPlatformType = EReleasePlatform.None;
        PSetting = null;
        BundleArtResFolders = ["Textures", "Prefabs", "Materials", "Model"];
        IsProjectSettingLoaded = HasLoggedWebMode = HasLoggedNativeMode = false;
        PlatformName = GameConst.PlatformFolder;
    }

    /// <summary>"/" + platform folder + "/" + the game's packaged name + "/".</summary>
    private static string GameFolderSuffix => "/" + PlatformName + "/" + KeywordEncryption.GetValue(MineGameName) + "/";
}
