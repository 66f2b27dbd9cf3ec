/*
 * Checks that saved data outlives stopped, refused and damaged writes. SaveFileKeepingBackup puts
 * new text in place and turns the save it replaces into the backup. WriteStepWatch calls a hook
 * before each step of that work: a hook that throws stops the write there, and one that lists
 * files sees the temps in use. The remaining tests cover reading from the backup, the numbered
 * copies of damaged files and the removal of leftover temps.
 */
using GameFramework.Tests.Support;
using Platform.Files;
using Platform.Hosting;
using Platform.Logging;

namespace GameFramework.Tests.Storage;

public sealed class SaveWriteTests : IDisposable
{
    /// <summary>
    /// The three texts differ in IntVar alone: 0 in the backup, 1 in the save and 2 in the new
    /// text, so a file's content tells which generation it holds.
    /// </summary>
    private const string OldSave = """{"UserDataList":[{"Key":"a","StrVar":null,"IntVar":1,"FloatVar":0}]}""";
    private const string OldBackup = """{"UserDataList":[{"Key":"a","StrVar":null,"IntVar":0,"FloatVar":0}]}""";
    private const string NewSave = """{"UserDataList":[{"Key":"a","StrVar":null,"IntVar":2,"FloatVar":0}]}""";

    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();
    private readonly EngineLogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
        _host.Dispose();
    }

    private string Save => _folder.File("UserData.txt");

    /// <summary>
    /// Taken from the enum itself, so a step added later is tested without a change here.
    /// </summary>
    public static TheoryData<AtomicFile.Step> Steps => [.. Enum.GetValues<AtomicFile.Step>()];

    /// <summary>A write stopped before any of its steps leaves the save or the backup whole (and in fact both readable).</summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void A_write_stopped_before_any_step_leaves_a_whole_save_or_a_whole_backup(AtomicFile.Step stopAt)
    {
        File.WriteAllText(Save, OldSave);
        File.WriteAllText(SaveFileBackup.BackupPath(Save), OldBackup);
        WriteStepWatch.Use((_, step) =>
        {
            if (step == stopAt)
            {
                throw new StoppedWrite();
            }
        });

        Assert.Throws<StoppedWrite>(() => FileManager.Instance.SaveFileKeepingBackup(Save, NewSave));

        var save = File.ReadAllText(Save);
        var backup = File.ReadAllText(SaveFileBackup.BackupPath(Save));
        Assert.Equal(OldSave, save);
        // Which one it is depends on the stop: OldBackup before the backup has been replaced,
        // OldSave after. The save is still the old one in both cases.
        Assert.Contains(backup, new[] { OldBackup, OldSave });
        // The temps must be gone even though the exception passes right through the write.
        Assert.Equal(["UserData.txt", "UserData.txt.bak"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_whole_write_rotates_the_replaced_save_into_the_backup_through_temps_of_its_own()
    {
        File.WriteAllText(Save, OldSave);
        var temps = new List<string>();
        WriteStepWatch.Use((_, _) => temps.AddRange(Directory.GetFiles(_folder.Path, "*.tmp")));

        Assert.True(FileManager.Instance.SaveFileKeepingBackup(Save, NewSave));
        // The save replaced by this second write is already NewSave, which is why the backup ends
        // as NewSave and not OldSave.
        Assert.True(FileManager.Instance.SaveFileKeepingBackup(Save, NewSave));

        Assert.Equal(NewSave, File.ReadAllText(Save));
        Assert.Equal(NewSave, File.ReadAllText(SaveFileBackup.BackupPath(Save)));
        // With a fixed name such as this one, two writes of the same save could overwrite each
        // other's temp.
        Assert.DoesNotContain(temps, temp => temp == Save + ".tmp");
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void A_save_restored_from_its_backup_does_not_replace_that_backup_with_its_next_write()
    {
        // Twenty characters end in the middle of the JSON, so IsCutShort rejects them.
        File.WriteAllText(Save, OldSave[..20]);
        File.WriteAllText(SaveFileBackup.BackupPath(Save), OldBackup);
        // The function passed in judges each candidate: null means unusable, which sends Read on
        // from the save to its backup.
        Assert.Equal(OldBackup, SaveFileBackup.Read(Save, bytes => FileManager.Utf8.GetString(bytes) is var text && !JsonHelper.IsCutShort(text) ? text : null, out _));
        // As if the damaged save could not be moved aside: it still stands at the save's name when the next write comes.
        File.WriteAllText(Save, OldSave[..20]);

        // This write must not rotate the damaged text over the only good copy. Once it has put a
        // whole save in place, the write after it rotates as usual.
        Assert.True(FileManager.Instance.SaveFileKeepingBackup(Save, NewSave));
        Assert.Equal(OldBackup, File.ReadAllText(SaveFileBackup.BackupPath(Save)));
        Assert.True(FileManager.Instance.SaveFileKeepingBackup(Save, NewSave));
        Assert.Equal(NewSave, File.ReadAllText(SaveFileBackup.BackupPath(Save)));
    }

    [Fact]
    public void A_refused_write_is_an_error_with_its_reason()
    {
        // A folder under the save's own name cannot be replaced by a file, so the write is
        // refused.
        Directory.CreateDirectory(Save);

        Assert.False(FileManager.Instance.SaveFileKeepingBackup(Save, NewSave));

        // The space after the path is part of the match: the reason follows it in the message.
        Assert.Equal(1, _log.Count("文件写入失败：" + Save + " ", LogSeverity.Error));
    }

    [Fact]
    public void Only_the_newest_five_damaged_copies_of_a_file_stay()
    {
        // With seven copies and room for five, the first two have to go.
        for (var i = 1; i <= 7; i++)
        {
            File.WriteAllText(Save, "copy " + i);
            DamagedFiles.MoveAside(Save);
        }

        var kept = DamagedFiles.CopiesOf(Save);
        Assert.Equal(["copy 3", "copy 4", "copy 5", "copy 6", "copy 7"], kept.Select(File.ReadAllText));
        // Numbering runs on after old copies are removed, so the newest is 7 and not 5, and
        // CopiesOf lists the oldest first.
        Assert.Equal(Save + ".damaged.7", kept[^1]);
    }

    [Fact]
    public void Temp_files_a_killed_write_left_are_removed_and_nothing_else()
    {
        Directory.CreateDirectory(_folder.File("LocalFile/Proj_Pelloway"));
        // One temp lies deep with a random-looking part in its name and one at the top without, so
        // the sweep must enter subfolders and go by the ending.
        File.WriteAllText(_folder.File("LocalFile/Proj_Pelloway/ItemManager.txt.0123456789ab.tmp"), "half");
        File.WriteAllText(_folder.File("engine-prefs.json.tmp"), "half");
        File.WriteAllText(Save, OldSave);

        Assert.Equal(2, AtomicFile.RemoveLeftovers(_folder.Path));

        Assert.Equal([Save], Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Deliberately no IOException: FileManager turns one of those into a false result, while this
    /// type gets through to Assert.Throws.
    /// </summary>
    private sealed class StoppedWrite : Exception;
}
