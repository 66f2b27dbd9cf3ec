using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The settings of one run: the build and project settings, the outside services' addresses and limits, and the
/// run's global switches. A run starts from these defaults; a test builds its own record and hands it to
/// <see cref="Use"/>, before or after its host starts. The static names of <see cref="AppSetting"/>,
/// <see cref="NetSetting"/> and <see cref="GlobalData"/> read and write the current run's record.
/// </summary>
public sealed class RunSettings
{
    public const long DefaultMaxResponseBytes = 4L * 1024 * 1024;
    public const long DefaultMaxDownloadBytes = 512L * 1024 * 1024;
    public const int DefaultDownloadMaxRedirects = 5;

    /// <summary>The running world's record, made with the defaults on first use.</summary>
    public static RunSettings Current => WorldServices.Current.Get<RunSettings>();

    /// <summary>Makes <paramref name="settings"/> the current run's record.</summary>
    public static RunSettings Use(RunSettings settings) => WorldServices.Current.Set(settings);

    // Build and project.
    public bool IsPortrait { get; set; }
    public bool IsBangs { get; set; }
    public float BangsPixel { get; set; }
    public bool IsHeightCtrWidthFixedWidth { get; set; } = true;
    public int GameId { get; set; }
    public string? WebglDyRemoteUrl { get; set; }
    public string? DynamicABFile { get; set; }
    public MineGameModel MineGameModel { get; set; } = MineGameModel.None;
    public string MineGameModelName { get; set; } = "None";
    public bool IsVersionPackage { get; set; }
    public bool IsIgnoreSDK { get; set; }
    public EReleasePlatform PlatformType { get; set; } = EReleasePlatform.None;
    public bool IsReleaseAB { get; set; }
    public bool IsGameCollection { get; set; }
    public ProjectSetting? ProjectSetting { get; set; }
    public bool IsProjectSettingLoaded { get; set; }
    public string? AppBuildTestApkVer { get; set; }
    public string[] BundleArtResFolders { get; set; } = ["Textures", "Prefabs", "Materials", "Model"];
    public string PlatformName { get; set; } = GameConst.PlatformFolder;

    /// <summary>The current game; while empty, <see cref="AppSetting.MineGameName"/> derives it from the packaged folder.</summary>
    public string? MineGameName { get; set; }

    // Outside services.
    public string AccountServiceUrl { get; set; } = string.Empty;
    public string RemoteLogHost { get; set; } = string.Empty;
    public string RemoteLogEnginePrefix { get; set; } = "PWE:";
    public bool RemoteLogSendsEmptyBatches { get; set; } = true;
    public long MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;
    public long MaxDownloadBytes { get; set; } = DefaultMaxDownloadBytes;
    public int DownloadMaxRedirects { get; set; } = DefaultDownloadMaxRedirects;

    // Global switches.
    public bool IsUseApplicationFocus { get; set; } = true;
    public string MineAppName { get; set; } = "-1";
    public bool IsFirstStartGame { get; set; } = true;
    public int EngineType { get; set; }
    public string? GameName { get; set; }
    public bool IsLookVideo { get; set; }
    public bool UseGameCollectionNetVersion { get; set; }
    public bool JumpVideo { get; set; }
    public bool HideVideo { get; set; }

    // What the run has already said once.
    internal bool HasLoggedWebMode { get; set; }
    internal bool HasLoggedNativeMode { get; set; }
}
