using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Files;
using Platform.Logging;

namespace GameFramework.Tests.Platform;

public sealed class EnginePrefsTests : HeadlessTest
{
    private readonly TempFolder _home = new();
    private readonly EngineLogRecorder _log = new();

    public EnginePrefsTests() => AppFolders.PersistentDataOverride = _home.Path;

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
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
        Assert.Equal([EnginePrefs.FilePath], Directory.GetFiles(_home.Path).Select(p => p.Replace('\\', '/')));
    }

    [Theory]
    [InlineData("{\"ELangType\":")]
    [InlineData("{\"ELangType\":7}")]
    [InlineData("[1,2]")]
    public void A_damaged_file_reads_as_empty_with_a_warning(string content)
    {
        File.WriteAllText(EnginePrefs.FilePath, content);

        var prefs = new EnginePrefs();

        Assert.Equal(-1, prefs.GetInt("ELangType", -1));
        Assert.False(prefs.HasKey("ELangType"));
        Assert.Equal(1, _log.Count("is unreadable", LogSeverity.Warning));
    }
}
