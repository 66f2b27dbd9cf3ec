using System.Security.Cryptography;
using System.Text;
using Platform.Crypto;
using Platform.Logging;

namespace GameFramework;

/// <summary>
/// The enciphered local files: XXTEA joined with <see cref="FileManager"/>. Text goes to bytes as UTF-8 without a
/// byte-order mark. Masked resource files get a 512-byte head before their bytes; "data/" files are enciphered whole.
/// </summary>
public static class LocalFileCrypto
{
    /// <summary>Size of the masking head; readers skip it.</summary>
    public const int MaskHeadLength = AssetMask.HeadLength;

    private static FileManager Files => FileManager.Instance;

    private static Encoding Text => FileManager.Utf8;

    // ---- save-data key: the data managers' files ----

    /// <summary>Enciphers the text into the per-user or per-game folder as key + ".txt"; false when it was not written.</summary>
    public static bool WriteLocalDataFile(string dataKey, string text, bool perUser)
    {
        if (LocalDataPath(dataKey, perUser) is not { } path)
        {
            return false;
        }
        CLog.Log(LogTAG.GameModel, "Login:存储本地数据文件=savePath:[" + path + "]  str[" + LoggedSaveText(text) + "]");
        return WriteEncryptedFile(path, text);
    }

    /// <summary>The deciphered text of the data file; empty when it is missing or does not decipher.</summary>
    public static string ReadLocalDataFile(string dataKey, bool perUser)
    {
        if (LocalDataPath(dataKey, perUser) is not { } path || !Files.IsFileExists(path))
        {
            return string.Empty;
        }
        var text = ReadSaveFile(path, "读取[" + dataKey + "]本地文件发生异常:");
        if (text is null)
        {
            return string.Empty;
        }
        CLog.Log(LogTAG.GameModel, "Login:读取本地数据文件=savePath:[" + path + "]  str[" + LoggedSaveText(text) + "]");
        return text;
    }

    public static void DeleteLocalDataFile(string dataKey, bool perUser)
    {
        if (LocalDataPath(dataKey, perUser) is not { } path)
        {
            return;
        }
        try
        {
            Files.DelFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("删除本地文件发生异常" + e.Message);
        }
    }

    /// <summary>The deciphered text of a save-data file; empty when it is missing or does not decipher.</summary>
    public static string ReadLocalFile(string path)
    {
        return Files.IsFileExists(path) ? ReadSaveFile(path, "读取本地文件[" + path + "]发生异常") ?? string.Empty : string.Empty;
    }

    /// <summary>Enciphers with the save-data key and writes atomically; false when the write failed.</summary>
    public static bool WriteEncryptedFile(string path, string text)
    {
        var written = Files.SaveBytes(path, XXTEAHelper.Encrypt(Text.GetBytes(text), GameConst.SaveDataKey));
        if (!written)
        {
            CLog.Error("存储本地文件发生异常：" + path);
        }
        return written;
    }

    /// <summary>Empties the current game's folder and the user-data folder; refused without a usable game name.</summary>
    public static void ClearLocalDataFolders()
    {
        var gameName = AppSetting.MineGameName;
        if (!GamePath.IsSafeFolderName(gameName))
        {
            CLog.Error("清空本地数据文件夹失败，游戏名称无效：[" + gameName + "]");
            return;
        }
        var root = GamePath.Instance.RootPath;
        Files.DeletDir(root + gameName);
        Files.DeletDir(root + "UserData");
        CLog.Log(LogTAG.GFDefault, "清空本地数据文件夹");
    }

    // ---- data-file key ----

    /// <summary>Reads and deciphers a data file; empty text when it is missing.</summary>
    /// <exception cref="CryptographicException">The file does not decipher.</exception>
    public static string ReadEncryptedTextFile(string path)
    {
        var bytes = Files.ReadFileBytes(path);
        return bytes is null ? string.Empty : DecryptBytesToString(bytes);
    }

    public static bool WriteEncryptedText(string path, string text, bool flag = false) =>
        Files.SaveBytes(path, XXTEAHelper.Encrypt(Text.GetBytes(text), GameConst.DataFileKey));

    public static void EncryptFileInPlace(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Files.SaveBytes(path, XXTEAHelper.Encrypt(bytes, GameConst.DataFileKey));
    }

    /// <exception cref="CryptographicException">The bytes do not decipher.</exception>
    public static string DecryptBytesToString(byte[] bytes) => Text.GetString(XXTEAHelper.Decrypt(bytes, GameConst.DataFileKey));

    // ---- given keys ----

    /// <summary>Deciphers with the key, or the one-character default when it is empty.</summary>
    public static byte[] DecryptBytesWithKey(byte[] bytes, string key) =>
        XXTEAHelper.Decrypt(bytes, string.IsNullOrEmpty(key) ? GameConst.SingleCharDefaultKey : key);

    /// <summary>Deciphers bundle data with the key, or the asset key when it is empty.</summary>
    public static byte[] DecryptAssetBytes(byte[] bytes, string key) => XXTEAHelper.Decrypt(bytes, AssetKeyOr(key));

    /// <summary>Enciphers the whole file in place with the key, or the asset key when it is empty.</summary>
    public static void EncryptConfigFile(string path, string key)
    {
        var bytes = File.ReadAllBytes(path);
        Files.SaveBytes(path, XXTEAHelper.Encrypt(bytes, AssetKeyOr(key)));
    }

    /// <summary>
    /// Masks a resource file in place before it ships: names under "data/" are enciphered whole; every other file
    /// gets a 512-byte head made from its MD5 text. Errors are logged and leave the file as it was.
    /// </summary>
    public static void MaskAssetFile(string assetName, string path, string key)
    {
        try
        {
            var isConfig = AssetMask.IsConfigAsset(assetName);
            if (isConfig)
            {
                EngineLog.Info("单独混淆配置文件：" + path);
            }
            Files.SaveBytes(path, AssetMask.Mask(assetName, File.ReadAllBytes(path), isConfig ? AssetKeyOr(key) : MaskKeyOr(key)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("加密文件错误：" + path);
            EngineLog.Error("异常信息：" + e.Message);
        }
    }

    /// <summary>The enciphered, reversed block of the MD5 text repeated to 512 bytes (516 bytes with its length word).</summary>
    public static byte[] MaskHead(string md5Text, string key) => AssetMask.Head(md5Text, MaskKeyOr(key));

    /// <summary>Key + ".txt" in the per-user or per-game folder; null (logged) before the folders are known.</summary>
    private static string? LocalDataPath(string dataKey, bool perUser)
    {
        var folder = perUser ? GamePath.Instance.MineGameDataPath : GamePath.Instance.MineGameDataBasePath;
        if (folder.Length == 0 || !GamePath.IsSafeFolderName(dataKey))
        {
            CLog.Error("本地数据文件路径无效：[" + dataKey + "]");
            return null;
        }
        return folder + dataKey + ".txt";
    }

    /// <summary>The save text for the log: a release build logs only its length, since logs may be uploaded.</summary>
    private static string LoggedSaveText(string text) =>
        GlobalData.IsReleaseVersion ? text.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " chars" : text;

    /// <summary>The deciphered text of a save file; null (logged after <paramref name="errorPrefix"/>) when it cannot be read.</summary>
    private static string? ReadSaveFile(string path, string errorPrefix)
    {
        try
        {
            return Text.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(path), GameConst.SaveDataKey));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or DecoderFallbackException)
        {
            CLog.Error(errorPrefix + e.Message);
            return null;
        }
    }

    private static string AssetKeyOr(string key) => string.IsNullOrEmpty(key) ? GameConst.AssetDataKey : key;

    private static string MaskKeyOr(string key) => string.IsNullOrEmpty(key) ? GameConst.DataFileKey : key;
}
