namespace GameFramework;

/// <summary>
/// The last good copy kept beside each save ("name.bak", written by <see cref="FileManager"/> as the save is
/// replaced) and the read that falls back to it. A save that does not read is moved aside as "name.damaged"
/// (then "name.damaged.2" and so on), never overwritten, so it can be reported.
/// </summary>
public static class SaveFileBackup
{
    public const string BackupSuffix = ".bak";
    public const string DamagedSuffix = ".damaged";

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>
    /// The save read by <paramref name="read"/> (null for bytes it cannot take), else the backup's; null when
    /// neither reads. <paramref name="found"/> tells whether either file exists.
    /// </summary>
    public static T? Read<T>(string path, Func<byte[], T?> read, out bool found) where T : class
    {
        var hasSave = File.Exists(path);
        var backup = BackupPath(path);
        found = hasSave || File.Exists(backup);
        if (hasSave)
        {
            if (ReadFile(path, read) is { } value)
            {
                return value;
            }
            MoveAside(path);
        }
        if (!File.Exists(backup))
        {
            return null;
        }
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

    private static void MoveAside(string path)
    {
        var target = path + DamagedSuffix;
        for (var n = 2; File.Exists(target); n++)
        {
            target = path + DamagedSuffix + "." + n;
        }
        try
        {
            File.Move(path, target);
            CLog.Error("存档文件损坏，已移至：[" + target + "]");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("存档文件损坏，无法移开：[" + path + "] " + e.Message);
        }
    }
}
