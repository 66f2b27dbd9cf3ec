using Platform.Files;

namespace Proj_Pelloway;

/// <summary>
/// The program's own ways to stop before the game runs, each with a line on the error output and an exit code
/// of its own, kept in one place.
/// </summary>
internal static class ProgramExit
{
    /// <summary>Another program holds the data folder.</summary>
    public const int AlreadyRunningCode = 3;

    /// <summary>The data folder cannot be used (not writable, or a folder cannot be made in it).</summary>
    public const int DataFolderUnusableCode = 4;

    /// <summary>The exit code of the last refusal.</summary>
    public static int Code { get; private set; }

    /// <summary>
    /// Takes the data folder's lock and clears the temp files an interrupted write left there; null, with the
    /// reason written and <see cref="Code"/> set, when the program must stop.
    /// </summary>
    public static DataFolderLock? TakeDataFolder()
    {
        var folder = AppFolders.PersistentDataPath;
        DataFolderLock? taken;
        try
        {
            taken = DataFolderLock.TryTake(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Code = DataFolderUnusable(e);
            return null;
        }
        if (taken is null)
        {
            Console.Error.WriteLine($"Pelloway is already running on the data folder {folder}: close it first. (Pelloway 已在使用此数据文件夹)");
            Code = AlreadyRunningCode;
            return null;
        }
        AtomicFile.RemoveLeftovers(folder);
        return taken;
    }

    public static int DataFolderUnusable(Exception e)
    {
        Console.Error.WriteLine($"Pelloway cannot use its data folder {AppFolders.PersistentDataPath}: {e.Message} (数据文件夹无法使用)");
        return DataFolderUnusableCode;
    }
}
