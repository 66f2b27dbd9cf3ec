/*
 * Exercises FileManager on real files in a temp folder: saving, reading, copying, deleting and
 * listing. Each test gets its own HeadlessHost and TempFolder, while the FileManager under test is
 * the shared Instance, fetched after the host has been built. Running frames on the host lets the
 * limit on save-error toasts expire, and WriteStepWatch lets a test break a write at a chosen
 * step. Many results are checked through System.IO as well, so a fault shared by FileManager's
 * writer and reader would still show.
 */
using GameFramework.Tests.Support;
using System.Text;
using Platform.Hosting;
using Platform.NativeSdk;

namespace GameFramework.Tests.Storage;

public sealed class FileManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _temp = new();
    private readonly FileManager _files;

    public FileManagerTests()
    {
        _files = FileManager.Instance;
    }

    public void Dispose()
    {
        _temp.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void SaveFile_creates_folders_and_writes_utf8_without_a_mark_and_leaves_no_temp_file()
    {
        var path = _temp.File("a/b/c.txt");
        Assert.True(_files.SaveFile(path, "héllo 你好", true));
        // Compares raw bytes because a text read can swallow a byte order mark; GetBytes adds
        // none.
        Assert.Equal(Encoding.UTF8.GetBytes("héllo 你好"), File.ReadAllBytes(path));
        Assert.Equal("héllo 你好", _files.ReadFileText(path, true));
        // A leftover temp file would be a second entry in the folder.
        Assert.Single(Directory.GetFiles(_temp.File("a/b")));
    }

    [Fact]
    public void A_refused_write_reports_failure_with_one_save_error_toast_per_three_seconds()
    {
        // A file where the path needs a folder makes both kinds of write fail, whatever rights the
        // test runs with.
        File.WriteAllText(_temp.File("blocker"), "a file where a folder should be");
        _host.RunFrame();
        Assert.False(_files.SaveFile(_temp.File("blocker/save.txt"), "new", true));
        Assert.False(_files.SaveBytes(_temp.File("blocker/save.bin"), [1, 2]));
        // The text write and the byte write both failed, yet they share one toast because no frame
        // ran between them.
        var toast = Assert.Single(NativeSdkStandIn.CallsOf("showToast"));
        Assert.Equal(["存档失败，请检查存储空间"], toast.Args);
        // After 91 more frames the three seconds are over, so the third failure may show its own
        // toast.
        _host.RunFrames(91);
        _files.SaveFile(_temp.File("blocker/save.txt"), "new", true);
        Assert.Equal(2, NativeSdkStandIn.CallsOf("showToast").Count());
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_old_file_whole()
    {
        var path = _temp.File("save.txt");
        _files.SaveFile(path, "old", true);
        // The hook runs before the step it is told about, so the throw comes when the new text is
        // written but not yet renamed over the old file.
        WriteStepWatch.Use((_, step) =>
        {
            if (step == global::Platform.Files.AtomicFile.Step.RenameTarget)
            {
                throw new IOException("disk full");
            }
        });
        Assert.False(_files.SaveFile(path, "new", true));
        Assert.Equal("old", _files.ReadFileText(path, true));
        // The temp file has to be cleaned up on the failure path as well.
        Assert.Empty(Directory.GetFiles(_temp.Path, "*.tmp"));
    }

    [Fact]
    public void Missing_files_read_as_their_missing_results()
    {
        var path = _temp.File("none.txt");
        // Text and size look the same for a missing file as for an empty one; a caller that must
        // tell them apart needs the null from the byte or line readers.
        Assert.Equal(string.Empty, _files.ReadFileText(path, true));
        Assert.Null(_files.ReadFileBytes(path));
        Assert.Null(_files.ReadAllLines(path));
        Assert.Equal(0, _files.GetFileSize(path));
    }

    [Fact]
    public void Copy_and_move_overwrite_their_targets_and_ignore_a_missing_source()
    {
        var source = _temp.File("s.txt");
        var target = _temp.File("t/t.txt");
        _files.SaveFile(source, "new", true);
        _files.SaveFile(target, "old", true);
        _files.CopyFile(source, target);
        Assert.Equal("new", _files.ReadFileText(target, true));
        // Puts the old text back, so that the next check proves the move's own overwrite and not
        // the copy's.
        _files.SaveFile(target, "old", true);
        _files.MoveFile(source, target);
        Assert.Equal("new", _files.ReadFileText(target, true));
        Assert.False(File.Exists(source));
        // The move has taken the source away, so both calls now run without one: they must neither
        // throw nor create a target.
        _files.CopyFile(source, _temp.File("x.txt"));
        _files.MoveFile(source, _temp.File("x.txt"));
        Assert.False(File.Exists(_temp.File("x.txt")));
    }

    [Fact]
    public void DeletDir_empties_and_keeps_the_folder_while_DelDir_removes_it()
    {
        _files.SaveFile(_temp.File("d/a.txt"), "a", true);
        _files.SaveFile(_temp.File("d/sub/b.txt"), "b", true);
        _files.DeletDir(_temp.File("d"));
        Assert.True(Directory.Exists(_temp.File("d")));
        Assert.Empty(Directory.GetFileSystemEntries(_temp.File("d")));
        _files.SaveFile(_temp.File("d/sub/b.txt"), "b", true);
        // Windows refuses to delete a read-only file as it stands, so DelDir has to cope with the
        // attribute.
        File.SetAttributes(_temp.File("d/sub/b.txt"), FileAttributes.ReadOnly);
        _files.DelDir(_temp.File("d"));
        Assert.False(Directory.Exists(_temp.File("d")));
    }

    [Fact]
    public void RemoveEmptyDirectory_removes_empty_trees_and_keeps_folders_above_a_file()
    {
        Directory.CreateDirectory(_temp.File("e/x/y"));
        Directory.CreateDirectory(_temp.File("e/z"));
        // True means the root itself went. Folders must go from the inside out: e/x is empty once
        // e/x/y is gone, and e once both x and z are.
        Assert.True(_files.RemoveEmptyDirectory(_temp.File("e")));
        Assert.False(Directory.Exists(_temp.File("e")));

        Directory.CreateDirectory(_temp.File("f/x/y"));
        Directory.CreateDirectory(_temp.File("f/z"));
        _files.SaveFile(_temp.File("f/x/y/keep.txt"), "k", true);
        Assert.False(_files.RemoveEmptyDirectory(_temp.File("f")));
        Assert.True(File.Exists(_temp.File("f/x/y/keep.txt")));
        // The false result above does not mean that nothing was removed: the empty branch f/z is
        // gone, while the path down to keep.txt stays.
        Assert.False(Directory.Exists(_temp.File("f/z")));
        Assert.Throws<ArgumentException>(() => _files.RemoveEmptyDirectory(""));
    }

    [Fact]
    public void Listings_follow_their_letter_case_and_missing_folder_rules()
    {
        foreach (var name in new[] { "a.txt", "b.TXT", "c.png", "noext", "sub/d.Txt", "sub/e.png" })
        {
            _files.SaveFile(_temp.File("l/" + name), name, true);
        }
        var root = _temp.File("l");
        // Cuts off the root and its separator. The names are joined unsorted, so the checks fix
        // the order of a listing as well as its content.
        string Names(IEnumerable<string>? paths) => string.Join(",", paths!.Select(p => p[(root.Length + 1)..]));

        // GetSubFiles stays in the top folder and minds letter case, so b.TXT is not a match;
        // GetSubFilesExcept therefore lists it. The GetAll listings go into subfolders and ignore
        // case.
        Assert.Equal("a.txt", Names(_files.GetSubFiles(root, "txt")));
        Assert.Equal("b.TXT,c.png,noext", Names(_files.GetSubFilesExcept(root, "txt")));
        Assert.Equal("a.txt,b.TXT,sub/d.Txt", Names(_files.GetAllFiles(root, "TXT")));
        Assert.Equal(6, _files.GetAllFiles(root, "")!.Count);
        Assert.Equal("a.txt,b.TXT,noext,sub/d.Txt", Names(_files.GetAllFilesExcept(root, "png")));
        var include = new List<string> { "PNG" };
        Assert.Equal("c.png,sub/e.png", Names(_files.GetAllFilesIncludeList(root, include)));
        // The call lowers the extensions inside the caller's own list, so a list that is shared or
        // reused comes back changed.
        Assert.Equal("png", include[0]);
        Assert.Equal("noext", Names(_files.GetAllFilesExceptList(root, ["TXT", "png"])));
        Assert.Equal("sub", Names(_files.GetSubFolders(root)));

        var missing = _temp.File("missing");
        // The answer to a missing folder differs by method: null, an empty list or an exception.
        // Callers depend on the one they get, so these cannot be made alike without checking them.
        Assert.Null(_files.GetSubFolders(missing));
        Assert.Empty(_files.GetSubFiles(missing, "txt"));
        Assert.Null(_files.GetAllFiles(missing, ""));
        Assert.Throws<DirectoryNotFoundException>(() => _files.GetAllFilesIncludeList(missing, ["txt"]));
    }
}
