using System.Collections;
using System.Text.Json;
using Platform.Files;

namespace GameFramework;

/// <summary>
/// Build and project settings every subsystem reads: the bundle layout's names, the release platform and its
/// web modes, the current game's name, build flags, screen shape, and "ProjectSetting.json" from the package.
/// The settable ones are the current run's <see cref="RunSettings"/>.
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

    public static bool IsPortrait
    {
        get => S.IsPortrait;
        set => S.IsPortrait = value;
    }

    public static bool IsBangs
    {
        get => S.IsBangs;
        set => S.IsBangs = value;
    }

    public static float BangsPixel
    {
        get => S.BangsPixel;
        set => S.BangsPixel = value;
    }

    public static bool isHeightCtrWidthFixedWidth
    {
        get => S.IsHeightCtrWidthFixedWidth;
        set => S.IsHeightCtrWidthFixedWidth = value;
    }

    public static int GameId
    {
        get => S.GameId;
        set => S.GameId = value;
    }

    public static string? Webgl_dy_RemoteURL
    {
        get => S.WebglDyRemoteUrl;
        set => S.WebglDyRemoteUrl = value;
    }

    public static string? DynamicABFile
    {
        get => S.DynamicABFile;
        set => S.DynamicABFile = value;
    }

    public static MineGameModel mineGameModel
    {
        get => S.MineGameModel;
        set => S.MineGameModel = value;
    }

    public static string mineGameModelName
    {
        get => S.MineGameModelName;
        set => S.MineGameModelName = value;
    }

    public static bool IsVersionPackage
    {
        get => S.IsVersionPackage;
        set => S.IsVersionPackage = value;
    }

    public static bool IsIgnoreSDK
    {
        get => S.IsIgnoreSDK;
        set => S.IsIgnoreSDK = value;
    }

    public static EReleasePlatform EPlatformType
    {
        get => S.PlatformType;
        set => S.PlatformType = value;
    }

    public static bool IsReleaseAB
    {
        get => S.IsReleaseAB;
        set => S.IsReleaseAB = value;
    }

    public static bool IsGameColletion
    {
        get => S.IsGameCollection;
        set => S.IsGameCollection = value;
    }

    public static ProjectSetting? PSetting
    {
        get => S.ProjectSetting;
        set => S.ProjectSetting = value;
    }

    public static string? appBuildTestApkVer
    {
        get => S.AppBuildTestApkVer;
        set => S.AppBuildTestApkVer = value;
    }

    public static string[] BundleArtResFolders
    {
        get => S.BundleArtResFolders;
        set => S.BundleArtResFolders = value;
    }

    public static bool IsProjectSettingLoaded
    {
        get => S.IsProjectSettingLoaded;
        private set => S.IsProjectSettingLoaded = value;
    }

    public static bool HasLoggedWebMode
    {
        get => S.HasLoggedWebMode;
        private set => S.HasLoggedWebMode = value;
    }

    public static bool HasLoggedNativeMode
    {
        get => S.HasLoggedNativeMode;
        private set => S.HasLoggedNativeMode = value;
    }

    /// <summary>The bundle layout's platform folder; the phone build's, so packaged bundles are shared.</summary>
    public static string PlatformName
    {
        get => S.PlatformName;
        set => S.PlatformName = value;
    }

    /// <summary>The current game; while empty, derived from the packaged folder on first read.</summary>
    public static string MineGameName
    {
        get => string.IsNullOrEmpty(S.MineGameName) ? S.MineGameName = DeriveMineGameName(AppFolders.StreamingAssetsPath + "/" + PlatformName) : S.MineGameName;
        set => S.MineGameName = value;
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

    /// <summary>"/" + platform folder + "/" + the game's packaged name + "/".</summary>
    private static RunSettings S => RunSettings.Current;

    private static string GameFolderSuffix => "/" + PlatformName + "/" + KeywordEncryption.GetValue(MineGameName) + "/";
}
