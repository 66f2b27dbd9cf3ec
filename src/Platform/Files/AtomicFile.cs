using Platform.Logging;
using Platform.Scene;

namespace Platform.Files;

/// <summary>
/// Whole-file writes that a kill at any instant cannot tear: the bytes go to a temp file of their own (a unique
/// name per write, so two writers never share one), flushed to the disk and renamed over the target. With a
/// backup path the file being replaced is first copied to the backup through its own temp and rename, so at
/// every instant the target or the backup is whole.
/// </summary>
public static class AtomicFile
{
    /// <summary>The steps of a write, in order; the run's <see cref="IAtomicWriteWatch"/>, if any, hears of each first.</summary>
    public enum Step
    {
        WriteTemp,
        CopyBackup,
        RenameBackup,
        RenameTarget,
    }

    /// <summary>
    /// Writes the bytes over the path; with <paramref name="backupPath"/>, an existing file at the path becomes the
    /// backup. A failed write removes its own temp files and throws.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        var temp = TempName(path);
        string? backupTemp = null;
        var watch = WorldServices.Current.Find<IAtomicWriteWatch>();
        try
        {
            watch?.BeforeStep(path, Step.WriteTemp);
            WriteFlushed(temp, bytes);
            if (backupPath is not null && File.Exists(path))
            {
                backupTemp = TempName(backupPath);
                watch?.BeforeStep(path, Step.CopyBackup);
                WriteFlushed(backupTemp, File.ReadAllBytes(path));
                watch?.BeforeStep(path, Step.RenameBackup);
                File.Move(backupTemp, backupPath, overwrite: true);
            }
            watch?.BeforeStep(path, Step.RenameTarget);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            if (backupTemp is not null)
            {
                TryDelete(backupTemp);
            }
            throw;
        }
    }

    /// <summary>Removes the temp files ("*.tmp") a killed write left anywhere under the folder; how many went.</summary>
    public static int RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return 0;
        }
        var removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories))
        {
            if (TryDelete(file))
            {
                removed++;
            }
        }
        if (removed > 0)
        {
            EngineLog.Info("已删除上次中断写入留下的临时文件：" + removed + "个");
        }
        return removed;
    }

    private static string TempName(string path) => path + "." + Guid.NewGuid().ToString("N")[..12] + ".tmp";

    private static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temp file may never have been made; the write's own error is the one that matters.
            return false;
        }
    }
}
