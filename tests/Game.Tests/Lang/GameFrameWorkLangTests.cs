/*
 * Pins how the framework's own language table is read: which column answers, how written newlines
 * come back, and what a missing key, repeated id or malformed table gives. Each test prepares
 * static state and then calls the static GameFrameWorkLang. UseTable points the default resources
 * at a temporary folder, and ShowLanguage sets the app language. Dispose undoes both, because that
 * state outlives the test object.
 */
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Logging;
using Platform.Resources;

namespace GameFramework.Tests.Lang;

public sealed class GameFrameWorkLangTests : IDisposable
{
    private readonly BuiltinResources _shipped = BuiltinResources.Default;
    private readonly TempFolder _temp = new();
    private readonly EngineLogRecorder _log = new();

    /// <summary>
    /// The shipped resources come back before the temporary folder is deleted, so the static
    /// default does not keep pointing into a folder that is gone.
    /// </summary>
    public void Dispose()
    {
        BuiltinResources.Default = _shipped;
        ProcessState.Reset();
        _log.Dispose();
        _temp.Dispose();
    }

    [Theory]
    [InlineData(ELangType.ZH_CN, "存档失败，请检查存储空间")]
    [InlineData(ELangType.ZH_TW, "存檔失敗，請檢查儲存空間")]
    [InlineData(ELangType.EN, "Saving failed, please check the free storage space")]
    [InlineData(ELangType.Th, "Saving failed, please check the free storage space")]
    [InlineData(ELangType.JA, "保存に失敗しました。空き容量を確認してください")]
    [InlineData(ELangType.Ro, "Saving failed, please check the free storage space")]
    public void The_shipped_table_gives_the_save_error_in_the_app_language(ELangType lang, string text)
    {
        ShowLanguage(lang);

        Assert.Equal(text, GameFrameWorkLang.Get(FileManager.SaveDataErrorKey));
    }

    [Fact]
    public void Lookups_by_key_break_written_newlines_and_raw_lookups_keep_them()
    {
        // Raw literals keep backslashes, so the file holds two of them and JSON reads them as one
        // backslash followed by n. The key-only lookup turns that pair into a line break; the
        // lookups naming a language return it untouched.
        UseTable("""[{"id":"Two","ZH_CN":"一\\n二","EN":"one\\ntwo","RU":"раз"}]""");
        ShowLanguage(ELangType.EN);

        Assert.Equal("one\ntwo", GameFrameWorkLang.Get("Two"));
        Assert.Equal("一\\n二", GameFrameWorkLang.Get("Two", ELangType.ZH_CN));
        Assert.Equal("раз", GameFrameWorkLang.Get("Two", ELangType.RU));
    }

    [Fact]
    public void A_missing_key_reads_as_itself_with_a_warning_and_a_null_key_as_empty()
    {
        UseTable("""[{"id":"Known","EN":"known"}]""");

        Assert.Equal("Unknown", GameFrameWorkLang.Get("Unknown"));
        Assert.Equal(1, _log.Count("Unknown", LogSeverity.Warning));
        Assert.Equal(string.Empty, GameFrameWorkLang.Get(null, ELangType.EN));
    }

    [Fact]
    public void A_repeated_id_keeps_the_first_row_and_logs_an_error()
    {
        UseTable("""[{"id":"K","EN":"first"},{"id":"K","EN":"second"}]""");

        Assert.Equal("first", GameFrameWorkLang.Get("K", ELangType.EN));
        Assert.Equal(1, _log.Count("表[GFLanguageConfig]中有相同键(K)", LogSeverity.Error));
    }

    [Theory]
    [InlineData(null, "GFLanguageConfig配置文件不存在")]
    [InlineData("{\"id\":", "GFLanguageConfig格式错误")]
    [InlineData("[1, 2]", "GFLanguageConfig格式错误")]
    public void A_missing_or_malformed_table_logs_an_error_and_shows_keys(string? content, string error)
    {
        UseTable(content);

        Assert.Equal(FileManager.SaveDataErrorKey, GameFrameWorkLang.Get(FileManager.SaveDataErrorKey));
        Assert.Equal(1, _log.Count(error, LogSeverity.Error));
    }

    /// <summary>
    /// RU has the value 5 and reads the English "No", while the lower ZH_TW reads its own column.
    /// The key cast from 2 reads as empty and does not throw.
    /// </summary>
    [Theory]
    [InlineData(ELangType.KO, GameFrameWorkLangKey.True, "Yes")]
    [InlineData(ELangType.ZH_TW, GameFrameWorkLangKey.Login_Reconnect, "重新連接)")]
    [InlineData(ELangType.RU, GameFrameWorkLangKey.Fasle, "No")]
    [InlineData(ELangType.EN, GameFrameWorkLangKey.AntiAddictionTips, "")]
    [InlineData(ELangType.ZH_CN, GameFrameWorkLangKey.Login_LoginTimeOut, "          网络不佳，请检查网络")]
    [InlineData(ELangType.ZH_CN, (GameFrameWorkLangKey)2, "")]
    public void Built_in_texts_read_their_language_column_and_english_from_value_5_up(ELangType lang, GameFrameWorkLangKey key, string text)
    {
        ShowLanguage(lang);

        Assert.Equal(text, GameFrameWorkLang.Get(key));
    }

    /// <summary>
    /// Null leaves the Config folder without a table, which is the missing-file case; other content
    /// is written as it stands, malformed or not.
    /// </summary>
    private void UseTable(string? json)
    {
        Directory.CreateDirectory(_temp.File("Config"));
        if (json is not null)
        {
            File.WriteAllText(_temp.File(GameFrameWorkLang.ConfigPath + ".json"), json);
        }
        BuiltinResources.Default = new BuiltinResources(_temp.Path);
    }

    /// <summary>
    /// The library holds just the bit of the wanted language, which is also the default: RU is 5,
    /// so its mask is 1 &lt;&lt; 5 = 32. A device language outside that mask therefore still ends
    /// at the wanted one.
    /// </summary>
    private static void ShowLanguage(ELangType lang) =>
        new LangModule().SetLocalLangLibrary((LocalELangLibrary)(1 << (int)lang), lang);
}
