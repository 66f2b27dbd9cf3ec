/*
 * Checks the paths, game name and project settings that AppSetting works out from a packaged
 * folder and a persistent folder. IsolatedStorage supplies both folders for each test, and a few
 * tests point the packaged one at the real game build instead. AppSetting is static and keeps the
 * game name and the project settings after the first read, so a test has to arrange its folders
 * and files before it touches them. Loaders are driven to completion with IsolatedStorage.RunToEnd
 * before their results are read.
 */
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Files;

namespace GameFramework.Tests.Settings;

public sealed class AppSettingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own
    /// storage and Dispose ends it.
    /// </summary>
    private readonly IsolatedStorage _storage = new();

    public void Dispose() => _storage.Dispose();

    /// <summary>The packaged folder the game's build wrote.</summary>
    private static void UseTheGamesOwnPackage() => AppFolders.StreamingAssetsOverride =
        Path.Combine(GameProcess.GameBuild, "StreamingAssets");

    [Fact]
    public void Packaged_paths_join_platform_and_the_games_packaged_name()
    {
        // Maps the game name to pkg01, so the packaged path ends in /Android/pkg01/. The
        // persistent path stops at the platform and is not affected.
        KeywordEncryption.AddLines("Proj_Pelloway|pkg01");
        Assert.Equal(_storage.PackagedPath + "/Android/pkg01/", AppSetting.StreamingAssetsPath);
        Assert.Equal(AppSetting.StreamingAssetsPath, AppSetting.ABStreamingAssetsPath);
        Assert.Equal(AppSetting.StreamingAssetsPath, AppSetting.StreamingAssetsURL);
        Assert.Equal(_storage.PersistentPath + "/Android/", AppSetting.PersistentDataPath);
        Assert.Equal("file://" + _storage.PersistentPath + "/Android/", AppSetting.PersistentDataURL);
    }

    [Fact]
    public void The_native_web_mode_uses_packaged_paths_without_a_remote_address()
    {
        // The platform type alone turns the native mode on; the web variant also needs a remote
        // address, which is still unset here.
        AppSetting.EPlatformType = EReleasePlatform.RPWebGL_DY;
        Assert.True(AppSetting.IsXYXNativeMode);
        Assert.False(AppSetting.IsXYXNativeMode_Web);
        Assert.Equal(AppSetting.StreamingAssetsPath, AppSetting.ABStreamingAssetsPath);

        // With an address set, both packaged locations move to it, followed by platform and
        // packaged name. No keyword is mapped in this test, so the game name appears unchanged.
        AppSetting.Webgl_dy_RemoteURL = "https://cdn.example";
        Assert.True(AppSetting.IsXYXNativeMode_Web);
        Assert.Equal("https://cdn.example/Android/Proj_Pelloway/", AppSetting.StreamingAssetsURL);
        Assert.Equal("https://cdn.example/Android/Proj_Pelloway/", AppSetting.ABStreamingAssetsPath);
    }

    /// <summary>
    /// Exactly one folder under the platform folder names the game. With none, or with two as in
    /// First,Second, the choice is not clear and the default name is used.
    /// </summary>
    [Theory]
    [InlineData("OtherGame", "OtherGame")]
    [InlineData("", "Proj_Pelloway")]
    [InlineData("First,Second", "Proj_Pelloway")]
    public void An_unset_game_name_is_the_one_game_folder_of_the_package(string gameFolders, string expected)
    {
        // Dropping empty entries makes the row with "" create no folder at all, where a plain
        // split would give one empty name.
        foreach (var folder in gameFolders.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Directory.CreateDirectory(_storage.PackagedPath + "/Android/" + folder);
        }

        Assert.Equal(expected, AppSetting.MineGameName);
        // A new folder changes what a fresh scan would find: the first row would now have two
        // folders and the second row one. The name stays the same, so it was kept from the first
        // read.
        Directory.CreateDirectory(_storage.PackagedPath + "/Android/Later");
        Assert.Equal(expected, AppSetting.MineGameName);
        AppSetting.MineGameName = "Chosen";
        Assert.Equal("Chosen", AppSetting.MineGameName);
    }

    [Fact]
    public void The_shipped_package_keeps_the_games_name_and_every_path_built_from_it()
    {
        // Has to come before the first read of MineGameName, because that read scans the package
        // and its answer is kept. Only the packaged folder changes; the persistent one is still
        // the isolated one.
        UseTheGamesOwnPackage();

        Assert.Equal("Proj_Pelloway", AppSetting.MineGameName);
        // The GamePath properties are filled in by this call, so it must run before they are
        // compared.
        GamePath.Instance.FindMineGamePath();
        Assert.Equal(_storage.PersistentPath + "/LocalFile/Proj_Pelloway/", GamePath.Instance.MineGameDataPath);
        Assert.Equal(_storage.PersistentPath + "/LocalFile/AssetsData/Proj_Pelloway/", GamePath.Instance.PatchMainfestPath);
        Assert.EndsWith("/StreamingAssets/Android/Proj_Pelloway/", AppSetting.StreamingAssetsPath, StringComparison.Ordinal);
        Assert.True(File.Exists(AppSetting.StreamingAssetsPath + AppSetting.ABFiles));
    }

    [Fact]
    public void The_shipped_package_holds_valid_project_settings_and_a_keyword_file_that_keeps_the_games_folder()
    {
        UseTheGamesOwnPackage();
        using var log = new EngineLogRecorder();

        IsolatedStorage.RunToEnd(KeywordEncryption.LoadKeywords());
        IsolatedStorage.RunToEnd(AppSetting.LoadProjectSetting());

        // A missing or unreadable file would leave a log line, so an empty log shows that both
        // shipped files were read.
        Assert.Empty(log.Lines);
        Assert.True(AppSetting.PSetting!.VerifyLangValue());
        // GetValue returns a name without an entry unchanged, so this holds whether the file
        // leaves the game out or maps it to itself. Any other mapping would move the packaged path
        // away from the shipped folder.
        Assert.Equal("Proj_Pelloway", KeywordEncryption.GetValue(AppSetting.MineGameName));
    }

    [Fact]
    public void Project_settings_are_read_once()
    {
        var file = _storage.PackagedPath + "/ProjectSetting.json";
        File.WriteAllText(file, "{\"langLibrary\":7,\"defaultLang\":2}");
        IsolatedStorage.RunToEnd(AppSetting.LoadProjectSetting());
        Assert.True(AppSetting.IsProjectSettingLoaded);
        Assert.Equal(7, AppSetting.PSetting!.langLibrary);

        // The file now says 1, yet the second load must keep the 7 from the first.
        File.WriteAllText(file, "{\"langLibrary\":1,\"defaultLang\":0}");
        IsolatedStorage.RunToEnd(AppSetting.LoadProjectSetting());
        Assert.Equal(7, AppSetting.PSetting!.langLibrary);
    }

    /// <summary>
    /// Null stands for no file at all. The last row is valid JSON but an array, not the object the
    /// settings need.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{broken")]
    [InlineData("[1, 2]")]
    public void A_missing_empty_or_bad_project_file_leaves_the_settings_empty_with_a_warning(string? content)
    {
        using var log = new EngineLogRecorder();
        if (content is not null)
        {
            File.WriteAllText(_storage.PackagedPath + "/ProjectSetting.json", content);
        }
        IsolatedStorage.RunToEnd(AppSetting.LoadProjectSetting());
        // The flag means that loading has finished, not that it succeeded, so callers must still
        // check PSetting for null.
        Assert.True(AppSetting.IsProjectSettingLoaded);
        Assert.Null(AppSetting.PSetting);
        Assert.Equal(1, log.Count("工程设置：", global::Platform.Logging.LogSeverity.Warning));
    }

    /// <summary>
    /// The rows sit on the edges: languages 0 and 14 pass while -1 and 15 fail, and for the library
    /// -1 and 32766 pass while 0 and 32767 fail.
    /// </summary>
    [Theory]
    [InlineData(15, 7, false)]
    [InlineData(-1, 7, false)]
    [InlineData(0, 32767, false)]
    [InlineData(0, 0, false)]
    [InlineData(0, -1, true)]
    [InlineData(14, 32766, true)]
    public void VerifyLangValue_checks_the_default_language_then_the_library(int defaultLang, int library, bool valid)
    {
        var setting = new ProjectSetting { defaultLang = defaultLang, langLibrary = library };
        Assert.Equal(valid, setting.VerifyLangValue());
        if (valid)
        {
            // The typed properties are the raw numbers cast to their enums, compared only for
            // values that passed the check.
            Assert.Equal((ELangType)defaultLang, setting.DefaultLang);
            Assert.Equal((LocalELangLibrary)library, setting.LangLibrary);
        }
    }
}
