namespace GameFramework;

/// <summary>Fixed names and numbers shared by several subsystems, and the cipher keys (settings).</summary>
public static class GameConst
{
    public const string UserDataFileName = "UserData.txt";
    public const string PlatformFolder = "Android";
    public const string MineGameMainScene = "MineGameMain";
    public const int ReportIntervalTimes = 30;
    public const string KeywordEncryption = "buildpackege";
    public const string GameInfoFileName = "GADConfig";
    public const string GPGameAssetsPackName = "_AssetPack";

    /// <summary>Key of the data managers' save files; existing saves were written with this value.</summary>
    public static string SaveDataKey { get; set; } = "kemRap";

    /// <summary>Key of stored and downloaded data files, the manifest and the keyword file.</summary>
    public static string DataFileKey { get; set; } = "Rv3nTq8w";

    /// <summary>Default key of enciphered asset and configuration data; only its first 8 characters take part.</summary>
    public static string AssetDataKey { get; set; } = "PomTakVeru";

    /// <summary>Default of the keyed decipher when the caller gives no key.</summary>
    public static string SingleCharDefaultKey { get; set; } = "P";

    internal static void RestoreDefaults()
    {
        SaveDataKey = "kemRap";
        DataFileKey = "Rv3nTq8w";
        AssetDataKey = "PomTakVeru";
        SingleCharDefaultKey = "P";
    }
}
