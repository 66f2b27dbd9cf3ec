using Platform.Files;
using Platform.Scene;
using System.Text;
using Platform.Timing;

namespace GameFramework;

/// <summary>
/// The file layer: text, lines and bytes, copying, moving, deleting and listing, and the front of the
/// enciphered files. Whole-file writes go to a temp file that is renamed into place, so a failed write never
/// leaves a half-written target.
/// </summary>
public sealed class FileManager
{
    private const float SaveErrorToastInterval = 3f;

    private float _nextSaveErrorToastTime;

    private FileManager() { }

    /// <summary>UTF-8 without a byte-order mark; also the default encoding of this build.</summary>
    public static Encoding Utf8 { get; } = new UTF8Encoding(false);

    public static FileManager Instance => WorldServices.Current.Get(static () => new FileManager());

    public static FileManager GetOrCreate() => Instance;

    /// <summary>The framework text of the save-error toast.</summary>
    public const string SaveDataErrorKey = "GF.SaveDataError";

    // ---- writing ----

    /// <summary>Writes the whole text; false (and the save-error toast) when the disk refused it.</summary>
    public bool SaveFile(string path, string text, bool useUtf8) => SaveBytes(path, Utf8.GetBytes(text));

    /// <summary>Writes the text as a save: the file it replaces stays beside it as the backup.</summary>
    public bool SaveFileKeepingBackup(string path, string text) => SaveBytes(path, Utf8.GetBytes(text), keepBackup: true);

    /// <summary>
    /// Writes all bytes; false (and the save-error toast) when the disk refused them. With
    /// <paramref name="keepBackup"/> the file it replaces is kept as <see cref="SaveFileBackup.BackupPath"/>.
    /// </summary>
    public bool SaveBytes(string path, byte[] bytes, bool keepBackup = false)
    {
        try
        {
            CheckFileSavePath(path, false);
            WriteAtomically(path, bytes, keepBackup);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("文件写入失败：" + path + " " + e.Message);
            ShowSaveErrorToast();
            return false;
        }
    }

    public void SaveFileByCode(string path, string text, Encoding encoding)
    {
        CheckFileSavePath(path, true);
        WriteAtomically(path, encoding.GetBytes(text));
    }

    public void SaveLine(string path, string text)
    {
        CheckFileSavePath(path, true);
        File.AppendAllText(path, text + Environment.NewLine, Utf8);
    }

    public void SaveAllLines(string path, IEnumerable<string> lines)
    {
        CheckFileSavePath(path, true);
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            text.Append(line).Append(Environment.NewLine);
        }
        WriteAtomically(path, Utf8.GetBytes(text.ToString()));
    }

    /// <summary>Creates the folders of the path's directory part; with replace, a file in the folder's place goes.</summary>
    public void CheckFileSavePath(string path, bool replace)
    {
        var directory = DirectoryPart(path);
        if (directory is null)
        {
            return;
        }
        if (replace && File.Exists(directory))
        {
            File.Delete(directory);
        }
        CheckDirection(directory);
    }

    public void CheckDirection(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
        }
    }

    // ---- reading ----

    public string ReadFileText(string path, bool useUtf8) => File.Exists(path) ? File.ReadAllText(path, Utf8) : string.Empty;

    public byte[]? ReadFileBytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public string[]? ReadAllLines(string path) => File.Exists(path) ? File.ReadAllLines(path, Utf8) : null;

    public bool IsFileExists(string path) => File.Exists(path);

    public bool IsDirectoryExists(string path) => Directory.Exists(path);

    public long GetFileSize(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    // ---- copying, moving, deleting ----

    public void CopyFile(string source, string target)
    {
        if (!File.Exists(source))
        {
            return;
        }
        CheckFileSavePath(target, true);
        File.Copy(source, target, true);
    }

    public void MoveFile(string source, string target)
    {
        if (!File.Exists(source))
        {
            return;
        }
        File.Move(source, target, true);
    }

    /// <summary>Moves a folder onto the target path; an existing non-empty target is the caller's error.</summary>
    public void MoveFolder(string source, string target)
    {
        if (!Directory.Exists(source))
        {
            return;
        }
        Directory.CreateDirectory(target);
        Directory.Delete(target);
        Directory.Move(source, target);
    }

    public void DelFile(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public void DeleteFile(string path) => DelFile(path);

    public void DelFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Removes the folder and its tree, clearing read-only and other attributes on the way.</summary>
    public void DelDir(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }
        foreach (var file in Directory.GetFiles(folder))
        {
            File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
        }
        foreach (var sub in Directory.GetDirectories(folder))
        {
            DelDir(sub);
        }
        Directory.Delete(folder);
    }

    /// <summary>Empties the folder and keeps it; the first error stops the work and is logged.</summary>
    public void DeletDir(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }
        try
        {
            foreach (var entry in new DirectoryInfo(folder).GetFileSystemInfos())
            {
                if (entry is DirectoryInfo sub)
                {
                    sub.Delete(true);
                }
                else
                {
                    entry.Delete();
                }
            }
        }
        catch (Exception e)
        {
            CLog.Log(LogTAG.GameTAG1, "删除文件夹发生异常=" + e.Message);
        }
    }

    /// <summary>Removes empty folders bottom-up; true when the folder itself was removed.</summary>
    public bool RemoveEmptyDirectory(string folder)
    {
        if (string.IsNullOrEmpty(folder))
        {
            throw new ArgumentException("Directory name is invalid.", nameof(folder));
        }
        try
        {
            if (!Directory.Exists(folder))
            {
                return false;
            }
            var subFolders = Directory.GetDirectories(folder);
            var remaining = subFolders.Length;
            foreach (var sub in subFolders)
            {
                if (RemoveEmptyDirectory(sub))
                {
                    remaining--;
                }
            }
            if (remaining > 0 || Directory.GetFiles(folder).Length > 0)
            {
                return false;
            }
            Directory.Delete(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // ---- listings ----

    public List<string>? GetSubFolders(string folder) =>
        Directory.Exists(folder) ? Sorted(Directory.GetDirectories(folder)).Select(StringTools.ChangePathFormat).ToList() : null;

    /// <summary>Files directly in the folder whose extension is exactly ext.</summary>
    public List<string> GetSubFiles(string folder, string ext) => ListOneLevel(folder, file => FilePathHelper.GetExName(file) == ext);

    /// <summary>Files directly in the folder whose extension is not exactly ext (files without one included).</summary>
    public List<string> GetSubFilesExcept(string folder, string ext) => ListOneLevel(folder, file => FilePathHelper.GetExName(file) != ext);

    /// <summary>Every file of the tree when ext is empty, else those whose extension matches in any letter case.</summary>
    public List<string>? GetAllFiles(string folder, string ext) =>
        Directory.Exists(folder)
            ? ListTree(folder, file => string.IsNullOrEmpty(ext) || LowerExtension(file) == ext.ToLowerInvariant())
            : null;

    public List<string>? GetAllFilesExcept(string folder, string ext) =>
        Directory.Exists(folder) ? ListTree(folder, file => FilePathHelper.GetExName(file) != ext) : null;

    /// <summary>Files of the tree whose lower-cased extension is in the list; lower-cases the caller's list.</summary>
    /// <exception cref="DirectoryNotFoundException">The folder does not exist.</exception>
    public List<string> GetAllFilesIncludeList(string folder, List<string> extensions)
    {
        LowerInPlace(extensions);
        return ListTree(RequireFolder(folder), file => LowerExtension(file) is { } ext && extensions.Contains(ext));
    }

    /// <exception cref="DirectoryNotFoundException">The folder does not exist.</exception>
    public List<string> GetAllFilesExceptList(string folder, List<string> extensions)
    {
        LowerInPlace(extensions);
        return ListTree(RequireFolder(folder), file => LowerExtension(file) is not { } ext || !extensions.Contains(ext));
    }

    // ---- enciphered files ----

    public void SaveFileByEncrypt(string path, string text, bool flag = false) => LocalFileCrypto.WriteEncryptedText(path, text, flag);

    public string ReadFilByEncrypt(string path) => LocalFileCrypto.ReadEncryptedTextFile(path);

    public void EncryptFile(string path) => LocalFileCrypto.EncryptFileInPlace(path);

    public string DecryptString(byte[] bytes) => LocalFileCrypto.DecryptBytesToString(bytes);

    public string DecryptBytesToString(byte[] bytes) => LocalFileCrypto.DecryptBytesToString(bytes);

    public void SaveGameData(string path, string text) => LocalFileCrypto.WriteEncryptedFile(path, text);

    public string ReadGameData(string path) => LocalFileCrypto.ReadLocalFile(path);

    public void EncryptAssetBundle(string assetName, string path, string key) => LocalFileCrypto.MaskAssetFile(assetName, path, key);

    /// <summary>The save-error notice, at most once per 3 s of game time.</summary>
    public void ShowSaveErrorToast()
    {
        var now = (float)EngineTime.Time;
        if (now <= _nextSaveErrorToastTime)
        {
            return;
        }
        _nextSaveErrorToastTime = now + SaveErrorToastInterval;
        Provided.Get<IDevice>().ShowTextToast(SaveDataErrorKey);
    }

    /// <summary>Everything before the last "/", or, without one, before the last "\"; null without either.</summary>
    internal static string? DirectoryPart(string path)
    {
        var cut = path.LastIndexOf('/');
        if (cut < 0)
        {
            cut = path.LastIndexOf('\\');
        }
        return cut < 0 ? null : path[..cut];
    }

    /// <summary>
    /// Writes through a temp file of its own, flushed and renamed over the target, so a kill at any point leaves
    /// the old or the new file whole; a kept backup is copied from the replaced file through its own temp first.
    /// A save whose data came from its backup leaves that backup as it is.
    /// </summary>
    private static void WriteAtomically(string path, byte[] bytes, bool keepBackup = false) =>
        AtomicFile.Write(path, bytes, keepBackup && SaveFileBackup.MayReplaceBackup(path) ? SaveFileBackup.BackupPath(path) : null);

    private static List<string> ListOneLevel(string folder, Func<string, bool> take) =>
        Directory.Exists(folder)
            ? Sorted(Directory.GetFiles(folder)).Where(take).Select(StringTools.ChangePathFormat).ToList()
            : [];

    private static List<string> ListTree(string folder, Func<string, bool> take)
    {
        var found = Sorted(Directory.GetFiles(folder)).Where(take).ToList();
        foreach (var sub in Sorted(Directory.GetDirectories(folder)))
        {
            found.AddRange(ListTree(sub, take));
        }
        return found;
    }

    private static string RequireFolder(string folder) =>
        Directory.Exists(folder) ? folder : throw new DirectoryNotFoundException("Folder not found: " + folder);

    private static string[] Sorted(string[] paths)
    {
        Array.Sort(paths, StringComparer.Ordinal);
        return paths;
    }

    private static string? LowerExtension(string file) => FilePathHelper.GetExName(file)?.ToLowerInvariant();

    private static void LowerInPlace(List<string> extensions)
    {
        for (var i = 0; i < extensions.Count; i++)
        {
            extensions[i] = extensions[i].ToLowerInvariant();
        }
    }
}
