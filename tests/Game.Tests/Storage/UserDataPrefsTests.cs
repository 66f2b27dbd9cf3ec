/*
 * Checks how UserDataPrefs carries settings between memory and its JSON file, through OnInit, the
 * setters, OnSave and RestoreDefaults. The test framework builds a new instance for each test, so
 * each one gets its own host and isolated storage. UserDataPrefs itself is static, so
 * RestoreDefaults followed by OnInit plays the part of a restart. Results are read from the
 * getters, the stored file, its ".bak" and ".damaged" neighbours, and the sent reports.
 */
using GameFramework.Tests.Support;
using System.Text;
using Platform.Hosting;

namespace GameFramework.Tests.Storage;

public sealed class UserDataPrefsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IsolatedStorage _storage = new();

    public void Dispose()
    {
        // Released in reverse order of creation, so the storage is cleaned up while the host still
        // exists.
        _storage.Dispose();
        _host.Dispose();
    }

    private string StoredText => File.ReadAllText(_storage.UserDataFile, Encoding.UTF8);

    private DateTime StoredTime => File.GetLastWriteTimeUtc(_storage.UserDataFile);

    [Fact]
    public void The_file_is_byte_exact_in_first_set_order()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt(UserDataKey.Vibration, 1);
        UserDataPrefs.SetFloat(UserDataKey.MusicGameVolume, 0.5f);
        UserDataPrefs.SetString(UserDataKey.LoginUserID, "u1");
        // Setting a key again replaces its value but keeps its place, so the entry stays first in
        // the file with IntVar 0.
        UserDataPrefs.SetInt(UserDataKey.Vibration, 0);
        UserDataPrefs.OnSave();

        var expected = "{\"UserDataList\":[{\"Key\":\"GF_Vibration\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":0},"
            + "{\"Key\":\"MusicGameVolume\",\"StrVar\":null,\"IntVar\":0,\"FloatVar\":0.5},"
            + "{\"Key\":\"GF_LoginUserID\",\"StrVar\":\"u1\",\"IntVar\":0,\"FloatVar\":0}]}";
        // GetBytes adds no byte order mark, so a file that began with one would fail here.
        Assert.Equal(Encoding.UTF8.GetBytes(expected), File.ReadAllBytes(_storage.UserDataFile));
    }

    [Fact]
    public void Quotes_and_backslashes_in_a_text_survive_a_restart()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetString("name", "say \"hi\" C:\\x\\");
        UserDataPrefs.SetInt("count", 3);
        UserDataPrefs.OnSave();

        // Drops the values held in memory, so that what the getters return after the next OnInit
        // must have come from the file.
        UserDataPrefs.RestoreDefaults();
        UserDataPrefs.OnInit();
        Assert.Equal("say \"hi\" C:\\x\\", UserDataPrefs.GetString("name"));
        Assert.Equal(3, UserDataPrefs.GetInt("count"));
    }

    [Fact]
    public void One_key_keeps_its_three_slots_and_defaults_apply_only_to_missing_entries()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("k", 4);
        UserDataPrefs.SetString("k", "text");
        Assert.Equal(4, UserDataPrefs.GetInt("k", 9));
        Assert.Equal("text", UserDataPrefs.GetString("k", "d"));
        // The entry exists, so its untouched float slot answers 0 and not the default 2.
        Assert.Equal(0f, UserDataPrefs.GetFloat("k", 2f));
        Assert.Equal(9, UserDataPrefs.GetInt("missing", 9));
        UserDataPrefs.SetInt("onlyInt", 1);
        // An unset text slot is null and, unlike an unset number, still gives way to the default.
        Assert.Equal("d", UserDataPrefs.GetString("onlyInt", "d"));

        UserDataPrefs.OnSave();
        // Setting an int and a text under one key must fill two slots of a single entry, not add
        // two entries.
        Assert.Single(Json.Instance.ToObject<UserData>(StoredText)!.UserDataList!, e => e.Key == "k");
        UserDataPrefs.DeleteKey("k");
        Assert.False(UserDataPrefs.HasKey("k"));
        UserDataPrefs.DeleteAll();
        Assert.False(UserDataPrefs.HasKey("onlyInt"));
    }

    [Fact]
    public void Nothing_is_stored_or_read_before_init()
    {
        // Without OnInit the set is dropped, the getter returns the caller's default and the save
        // writes no file.
        UserDataPrefs.SetInt("k", 4);
        Assert.Equal(7, UserDataPrefs.GetInt("k", 7));
        UserDataPrefs.OnSave();
        Assert.False(File.Exists(_storage.UserDataFile));
    }

    [Fact]
    public void A_first_start_reports_the_missing_file_once_and_writes_at_the_first_save()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.OnInit();
        // OnInit ran twice, yet the missing file may be reported only once.
        var report = Assert.Single(IsolatedStorage.SentReports());
        Assert.Contains("zelta_error", report);
        Assert.Contains("1001", report);
        Assert.Contains("文件不存在", report);

        UserDataPrefs.OnSave();
        // After a start without a file, the first save writes even though no value was set.
        Assert.Equal("{\"UserDataList\":[]}", StoredText);
        Assert.Contains("\"空\"", IsolatedStorage.SentReports()[^1]);

        // The marker shows whether the next save touches the file: nothing has changed since the
        // last save, so it must stay.
        File.WriteAllText(_storage.UserDataFile, "marker");
        UserDataPrefs.OnSave();
        Assert.Equal("marker", StoredText);
    }

    /// <summary>
    /// An id set to empty text is reported as "userId空", unlike the plain "空" expected when no id
    /// was set.
    /// </summary>
    [Theory]
    [InlineData("u9", "u9")]
    [InlineData("", "userId空")]
    public void The_save_report_names_the_logged_in_user(string userId, string expected)
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetString(UserDataKey.LoginUserID, userId);
        UserDataPrefs.OnSave();
        var report = IsolatedStorage.SentReports()[^1];
        Assert.StartsWith("zelta_save_userdata", report);
        Assert.Contains("\"" + expected + "\"", report);
    }

    [Fact]
    public void A_failed_write_is_retried_at_the_next_save()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("k", 1);
        UserDataPrefs.OnSave();
        UserDataPrefs.SetInt("k", 2);
        // The callback throws during the write. OnSave must not let the exception out, and the
        // file must still hold the earlier value 1.
        WriteStepWatch.Use((_, _) => throw new IOException("disk full"));
        UserDataPrefs.OnSave();
        Assert.Equal(1, Json.Instance.ToObject<UserData>(StoredText)!.UserDataList![0].IntVar);

        WriteStepWatch.Stop();
        // No setter runs between the two saves, so 2 reaches the file only if the failed save left
        // the change marked as unsaved.
        UserDataPrefs.OnSave();
        Assert.Equal(2, Json.Instance.ToObject<UserData>(StoredText)!.UserDataList![0].IntVar);
    }

    [Fact]
    public void Nothing_is_written_while_saving_is_disabled()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("k", 1);
        // A changed value is waiting, so only this flag can keep the file from appearing.
        DataManagerPool.SetSaveDisabled(true);
        UserDataPrefs.OnSave();
        Assert.False(File.Exists(_storage.UserDataFile));
    }

    /// <summary>
    /// The cases are text that is not JSON, valid JSON with a fraction in an integer field, and an
    /// empty file. None has a backup to fall back on.
    /// </summary>
    [Theory]
    [InlineData("this is no json")]
    [InlineData("{\"UserDataList\":[{\"Key\":\"k\",\"IntVar\":1.5}]}")]
    [InlineData("")]
    public void A_corrupt_file_starts_from_defaults_is_moved_aside_and_nothing_is_written_until_a_real_save(string corrupt)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_storage.UserDataFile)!);
        File.WriteAllText(_storage.UserDataFile, corrupt);
        UserDataPrefs.OnInit();
        Assert.False(UserDataPrefs.HasKey("k"));
        Assert.Contains(IsolatedStorage.SentReports(), r => r.Contains("数据解析失败"));
        Assert.Equal(corrupt, File.ReadAllText(_storage.UserDataFile + ".damaged"));

        // Unlike a start with no file, a start from a corrupt one does not make an unchanged save
        // write; the path stays empty until a setter has run.
        UserDataPrefs.OnSave();
        Assert.False(File.Exists(_storage.UserDataFile));

        UserDataPrefs.SetInt("k", 2);
        UserDataPrefs.OnSave();
        Assert.Equal(2, Json.Instance.ToObject<UserData>(StoredText)!.UserDataList![0].IntVar);
    }

    [Theory]
    [InlineData(0x20)] // the closing "]" becomes "}"
    [InlineData(0x08)] // the closing "]" becomes "U"
    public void A_damaged_file_is_moved_aside_and_the_backup_restores_the_level(byte flip)
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("Level", 3);
        UserDataPrefs.OnSave();
        // The second save is what creates the backup: the file holding 3 becomes ".bak" when 7 is
        // written, which is why 3 is expected after the damage.
        UserDataPrefs.SetInt("Level", 7);
        UserDataPrefs.OnSave();
        var bytes = File.ReadAllBytes(_storage.UserDataFile);
        bytes[Array.LastIndexOf(bytes, (byte)']')] ^= flip;
        File.WriteAllBytes(_storage.UserDataFile, bytes);

        UserDataPrefs.RestoreDefaults();
        UserDataPrefs.OnInit();

        Assert.Equal(3, UserDataPrefs.GetInt("Level"));
        Assert.Equal(bytes, File.ReadAllBytes(_storage.UserDataFile + ".damaged"));
        // The parse failure report belongs to a start from defaults; a load rescued by the backup
        // must not send it.
        Assert.DoesNotContain(IsolatedStorage.SentReports(), r => r.Contains("数据解析失败"));
    }

    [Fact]
    public void Each_save_keeps_the_file_it_replaces_as_the_backup()
    {
        UserDataPrefs.OnInit();
        UserDataPrefs.SetInt("Level", 3);
        UserDataPrefs.OnSave();
        // The first save replaces nothing, so there is no backup yet.
        Assert.False(File.Exists(_storage.UserDataFile + ".bak"));
        var first = StoredText;

        UserDataPrefs.SetInt("Level", 4);
        UserDataPrefs.OnSave();

        Assert.Equal(first, File.ReadAllText(_storage.UserDataFile + ".bak"));
        Assert.Contains("\"IntVar\":4", StoredText);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(_storage.UserDataFile)!, "*.tmp"));
    }

    [Fact]
    public void A_duplicate_key_in_the_file_loads_the_later_entry()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_storage.UserDataFile)!);
        // The later "k" wins with 2, while the empty key and the null entry are skipped without
        // failing the load. Fields absent from an entry are accepted too.
        File.WriteAllText(_storage.UserDataFile,
            "{\"UserDataList\":[{\"Key\":\"k\",\"IntVar\":1},{\"Key\":\"\",\"IntVar\":5},null,{\"Key\":\"k\",\"IntVar\":2}]}");
        UserDataPrefs.OnInit();
        Assert.Equal(2, UserDataPrefs.GetInt("k"));
        Assert.False(UserDataPrefs.HasKey(""));
    }
}
