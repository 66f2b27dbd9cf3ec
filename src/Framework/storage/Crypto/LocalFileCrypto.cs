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

    /// <summary>
    /// Enciphers the text into the per-user or per-game folder as key + ".txt", keeping the file it replaces as
    /// the backup; false when it was not written.
    /// </summary>
    public static bool WriteLocalDataFile(string dataKey, string text, bool perUser)
    {
        if (LocalDataPath(dataKey, perUser) is not { } path)
        {
            return false;
        }
        CLog.Log(LogTAG.GameModel, "Login:存储本地数据文件=savePath:[" + path + "]  str[" + TextSummary.Of(text) + "]");
        return WriteEncryptedFile(path, text);
    }

    /// <summary>The deciphered text of the data file; empty when it is missing or does not decipher.</summary>
    public static string ReadLocalDataFile(string dataKey, bool perUser) => ReadLocalDataFile(dataKey, perUser, static _ => true);

    /// <summary>
    /// The deciphered text of the data file when <paramref name="accept"/> takes it, else the backup's (the
    /// damaged file moved aside); empty when neither deciphers and is accepted, or both are missing.
    /// </summary>
    public static string ReadLocalDataFile(string dataKey, bool perUser, Func<string, bool> accept)
    {
        if (LocalDataPath(dataKey, perUser) is not { } path)
        {
            return string.Empty;
        }
        var text = ReadSave(path, accept, "读取[" + dataKey + "]本地文件发生异常:");
        if (text.Length > 0)
        {
            CLog.Log(LogTAG.GameModel, "Login:读取本地数据文件=savePath:[" + path + "]  str[" + TextSummary.Of(text) + "]");
        }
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
            SaveFileBackup.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("删除本地文件发生异常" + e.Message);
        }
    }

    /// <summary>The deciphered text of a save-data file, or of its backup; empty when neither deciphers.</summary>
    public static string ReadLocalFile(string path) => ReadSave(path, static _ => true, "读取本地文件[" + path + "]发生异常");

    /// <summary>Enciphers with the save-data key and writes atomically, keeping the replaced file as the backup; false when the write failed.</summary>
    public static bool WriteEncryptedFile(string path, string text)
    {
        var written = Files.SaveBytes(path, XXTEAHelper.Encrypt(Text.GetBytes(text), GameConst.SaveDataKey), keepBackup: true);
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

    /// <summary>The data manager's file: key + ".txt" in the per-user or per-game folder; null (logged) before the folders are known.</summary>
    internal static string? LocalDataPath(string dataKey, bool perUser)
    {
        var folder = perUser ? GamePath.Instance.MineGameDataPath : GamePath.Instance.MineGameDataBasePath;
        if (folder.Length == 0 || !GamePath.IsSafeFolderName(dataKey))
        {
            CLog.Error("本地数据文件路径无效：[" + dataKey + "]");
            return null;
        }
        return folder + dataKey + ".txt";
    }

    private static string ReadSave(string path, Func<string, bool> accept, string errorText) =>
        SaveFileBackup.Read(path, bytes => DecipherSave(bytes, accept, errorText), out _) ?? string.Empty;

    /// <summary>
    /// The deciphered text when it is accepted; null (logged) when it does not decipher or is refused. An empty
    /// file is damaged: the writer never leaves one.
    /// </summary>
    private static string? DecipherSave(byte[] bytes, Func<string, bool> accept, string errorText)
    {
        if (bytes.Length == 0)
        {
            CLog.Error(errorText + "空文件");
            return null;
        }
        string text;
        try
        {
            text = Text.GetString(XXTEAHelper.Decrypt(bytes, GameConst.SaveDataKey));
        }
        catch (Exception e) when (e is CryptographicException or DecoderFallbackException)
        {
            CLog.Error(errorText + e.Message);
            return null;
        }
        if (JsonHelper.IsCutShort(text))
        {
            CLog.Error(errorText + "不是完整的文档（被截断）" + TextSummary.Of(text));
            return null;
        }
        return accept(text) ? text : null;
    }

    private static string AssetKeyOr(string key) => string.IsNullOrEmpty(key) ? GameConst.AssetDataKey : key;

    private static string MaskKeyOr(string key) => string.IsNullOrEmpty(key) ? GameConst.DataFileKey : key;
}
