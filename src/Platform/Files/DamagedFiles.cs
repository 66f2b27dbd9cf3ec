using System.Globalization;
using Platform.Logging;

namespace Platform.Files;

/// <summary>
/// Stored files the program cannot use are kept aside beside them as "name.damaged", "name.damaged.2" and so on
/// (the highest number the newest), so they can be reported; only the newest <see cref="KeptCopies"/> of each
/// file stay. A folder standing where a file should be, or a file where a folder should be, goes the same way.
/// </summary>
public static class DamagedFiles
{
    public const string Suffix = ".damaged";

    /// <summary>How many kept-aside copies of one file stay; older ones are removed as newer ones come.</summary>
    public const int KeptCopies = 5;

    /// <summary>Moves the file or folder aside; its new path, or null (logged) when it could not be moved.</summary>
    public static string? MoveAside(string path) => KeepAside(path, static (from, to) =>
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to);
        }
    });

    /// <summary>Copies the file aside and leaves it in place; the copy's path, or null (logged) when it failed.</summary>
    public static string? CopyAside(string path) => KeepAside(path, static (from, to) => File.Copy(from, to));

    /// <summary>
    /// Makes the folder, first moving aside a file that stands in its place; false (logged) when the folder
    /// still cannot be made.
    /// </summary>
    public static bool EnsureFolder(string folder)
    {
        var trimmed = folder.TrimEnd('/');
        if (File.Exists(trimmed))
        {
            EngineLog.Error("存储路径应是文件夹，却是文件：[" + trimmed + "]");
            MoveAside(trimmed);
        }
        try
        {
            Directory.CreateDirectory(trimmed);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("无法创建文件夹：[" + trimmed + "] " + e.Message);
            return false;
        }
    }

    /// <summary>The kept-aside copies of the file, oldest first.</summary>
    public static IReadOnlyList<string> CopiesOf(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is null || !Directory.Exists(folder))
        {
            return [];
        }
        var name = Path.GetFileName(path) + Suffix;
        return Directory.EnumerateFileSystemEntries(folder, name + "*")
            .Select(entry => (Entry: entry, Number: CopyNumber(Path.GetFileName(entry), name)))
            .Where(copy => copy.Number > 0)
            .OrderBy(copy => copy.Number)
            .Select(copy => copy.Entry)
            .ToList();
    }

    private static string? KeepAside(string path, Action<string, string> keep)
    {
        var copies = CopiesOf(path);
        var number = copies.Count == 0 ? 1 : CopyNumber(Path.GetFileName(copies[^1]), Path.GetFileName(path) + Suffix) + 1;
        var target = path + Suffix + (number == 1 ? string.Empty : "." + number.ToString(CultureInfo.InvariantCulture));
        try
        {
            keep(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("损坏的文件无法移开：[" + path + "] " + e.Message);
            return null;
        }
        EngineLog.Error("损坏的文件已保留为：[" + target + "]");
        RemoveOldCopies(path);
        return target;
    }

    private static void RemoveOldCopies(string path)
    {
        var copies = CopiesOf(path);
        foreach (var old in copies.Take(Math.Max(0, copies.Count - KeptCopies)))
        {
            try
            {
                if (Directory.Exists(old))
                {
                    Directory.Delete(old, recursive: true);
                }
                else
                {
                    File.Delete(old);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning("旧的损坏文件无法删除：[" + old + "] " + e.Message);
            }
        }
    }

    /// <summary>1 for "name.damaged", N for "name.damaged.N", 0 for anything else.</summary>
    private static int CopyNumber(string entryName, string damagedName)
    {
        if (entryName == damagedName)
        {
            return 1;
        }
        return entryName.StartsWith(damagedName + ".", StringComparison.Ordinal)
            && int.TryParse(entryName.AsSpan(damagedName.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && number > 1
            ? number
            : 0;
    }
}
