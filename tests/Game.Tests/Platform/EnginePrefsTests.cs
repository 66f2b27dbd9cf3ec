/*
 * Checks that preferences outlive the object that wrote them and that a damaged file costs neither
 * a crash nor the old content. Each test works in a temporary folder set as the persistent data
 * folder. A new EnginePrefs stands for the next run of the program, because it has to read its
 * values from disk.
 */
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Files;
using Platform.Logging;

namespace GameFramework.Tests.Platform;

public sealed class EnginePrefsTests : HeadlessTest
{
    private readonly TempFolder _home = new();
    private readonly EngineLogRecorder _log = new();

    /// <summary>
    /// Has to come before a test uses EnginePrefs.FilePath or makes an EnginePrefs, since both
    /// depend on this folder.
    /// </summary>
    public EnginePrefsTests() => AppFolders.PersistentDataOverride = _home.Path;

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
        // The folder goes last, so it still exists while the base class shuts down.
        _home.Dispose();
    }

    [Fact]
    public void Saved_values_come_back_in_the_next_run_and_no_temporary_file_is_left()
    {
        var prefs = new EnginePrefs();
        prefs.SetInt("ELangType", 15);
        prefs.SetString("name", "ภาษาไทย");
        prefs.Save();

        var next = new EnginePrefs();
        Assert.Equal(15, next.GetInt("ELangType", -1));
        Assert.Equal("ภาษาไทย", next.GetString("name"));
        // Also proves that the preferences file is the only one in the folder; the separators are
        // made equal because Windows lists paths with backslashes.
        Assert.Equal([EnginePrefs.FilePath], Directory.GetFiles(_home.Path).Select(p => p.Replace('\\', '/')));
    }

    /// <summary>
    /// Cut off in the middle, a number where a string belongs, and an array instead of an object:
    /// valid JSON of the wrong shape counts as damaged too.
    /// </summary>
    [Theory]
    [InlineData("{\"ELangType\":")]
    [InlineData("{\"ELangType\":7}")]
    [InlineData("[1,2]")]
    public void A_damaged_file_reads_as_empty_and_is_kept_aside(string content)
    {
        File.WriteAllText(EnginePrefs.FilePath, content);

        var prefs = new EnginePrefs();

        Assert.Equal(-1, prefs.GetInt("ELangType", -1));
        Assert.False(prefs.HasKey("ELangType"));
        Assert.Equal(1, _log.Count("does not read", LogSeverity.Error));
        // The copy must hold the very same text, so that nothing is lost when the preferences
        // start empty.
        Assert.Equal(content, File.ReadAllText(EnginePrefs.FilePath + ".damaged"));
    }

    [Fact]
    public void A_null_value_reads_as_missing_and_the_others_stay()
    {
        File.WriteAllText(EnginePrefs.FilePath, "{\"ELangType\":null,\"name\":\"x\"}");

        var prefs = new EnginePrefs();

        Assert.Equal(-1, prefs.GetInt("ELangType", -1));
        Assert.Equal("x", prefs.GetString("name"));
        // A null costs only its own key and one error, unlike a damaged file, which is dropped as
        // a whole.
        Assert.Equal(1, _log.Count("ELangType is null", LogSeverity.Error));
    }
}
