using System.Collections.Concurrent;
using Platform.Files;

namespace GameFramework;

/// <summary>
/// The last good copy kept beside each save ("name.bak", written by <see cref="FileManager"/> as the save is
/// replaced) and the read that falls back to it. A save that does not read, or a folder standing in its place, is
/// kept aside as "name.damaged" (see <see cref="DamagedFiles"/>) so it can be reported. A save restored from its
/// backup never replaces that backup: the next write leaves it as it is.
/// </summary>
public static class SaveFileBackup
{
    public const string BackupSuffix = ".bak";
    public const string DamagedSuffix = DamagedFiles.Suffix;

    // Saves whose data came from their backup this run; their next write must not rotate the backup out.
    private static readonly ConcurrentDictionary<string, bool> s_restoredFromBackup = new(StringComparer.Ordinal);

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>
    /// The save read by <paramref name="read"/> (null for bytes it cannot take), else the backup's; null when
    /// neither reads. <paramref name="found"/> tells whether either file exists.
    /// </summary>
    public static T? Read<T>(string path, Func<byte[], T?> read, out bool found) where T : class
    {
        if (Directory.Exists(path))
        {
            CLog.Error("存档路径是文件夹而不是文件：[" + path + "]");
            DamagedFiles.MoveAside(path);
        }
        var hasSave = File.Exists(path);
        var backup = BackupPath(path);
        found = hasSave || File.Exists(backup);
        if (hasSave)
        {
            if (ReadFile(path, read) is { } value)
            {
                return value;
            }
            DamagedFiles.MoveAside(path);
        }
        if (!File.Exists(backup))
        {
            return null;
        }
        s_restoredFromBackup[path] = true;
        var restored = ReadFile(backup, read);
        if (restored is null)
        {
            CLog.Error("存档备份也无法读取：[" + backup + "]");
            return null;
        }
        CLog.Warning("存档已从备份恢复：[" + path + "]");
        return restored;
    }

    /// <summary>Deletes the save and its backup, so a wiped save does not come back from the backup.</summary>
    public static void Delete(string path)
    {
        FileManager.Instance.DelFile(path);
        FileManager.Instance.DelFile(BackupPath(path));
    }

    /// <summary>
    /// Whether a write of the save may turn the file it replaces into the backup: not the first write after the
    /// save was restored from its backup, which would put data read from a damaged file in the backup's place.
    /// </summary>
    internal static bool MayReplaceBackup(string path) => !s_restoredFromBackup.TryRemove(path, out _);

    internal static void RestoreDefaults() => s_restoredFromBackup.Clear();

    private static T? ReadFile<T>(string path, Func<byte[], T?> read) where T : class
    {
        try
        {
            return read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("存档文件无法读取：[" + path + "] " + e.Message);
            return null;
        }
    }
}
