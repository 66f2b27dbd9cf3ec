using Platform.Logging;
using Platform.NativeSdk;

namespace GameFramework.Tests.Start;

public sealed class GameInfoTableTests : StartFixture
{
    /// <summary>
    /// Two rows share the name "Packed" but differ in pack type and pack name, so a lookup shows
    /// which of them was kept. "Plain" has type 0 and no pack name.
    /// </summary>
    private const string PackedGames = """
        [{"GameIndex":1,"GameName":"Packed","GPAssetPackType":2,"GPAssetPackName":"first"},
         {"GameIndex":2,"GameName":"Plain","GPAssetPackType":0,"GPAssetPackName":""},
         {"GameIndex":3,"GameName":"Packed","GPAssetPackType":3,"GPAssetPackName":"second"}]
        """;

    private void ReadTable() => RunUntil(() => GameFrameEntry.IsGameInfoLoaded);

    [Fact]
    public void The_first_row_of_a_game_name_wins_with_one_warning()
    {
        WriteStreamingFile(GameFrameEntry.GameInfoFileName, PackedGames);
        ReadTable();

        Assert.Equal("first", GameFrameEntry.GameInfos!["Packed"].GPAssetPackName);
        Assert.Equal(GPAssetPackType.FastFollow, GameFrameEntry.GetGameAssetPackType("Packed"));
        Assert.Equal(GPAssetPackType.Disable, GameFrameEntry.GetGameAssetPackType("Absent"));
        Assert.Equal(1, Log.Count("多玩法信息表中有重复的GameName=[Packed]"));
    }

    private const string GoodRow = """{"GameIndex":1,"GameName":"Proj_Pelloway","GPAssetPackType":0,"GPAssetPackName":""}""";

    /// <summary>
    /// The last argument also decides the expected warning. With 1 game left the second row was
    /// dropped and its text must be logged once; with 2 both rows stand and no warning may contain
    /// "GameName".
    /// </summary>
    [Theory]
    [InlineData("""{"GameIndex":2,"GameName":null,"GPAssetPackType":2}""", "GameName为空", 1)]
    [InlineData("""{"GameIndex":2,"GameName":"","GPAssetPackType":2}""", "GameName为空", 1)]
    [InlineData("""{"GameIndex":2}""", "GameName为空", 1)]
    [InlineData(GoodRow, "重复的GameName=[Proj_Pelloway]", 1)]
    [InlineData("""{"GameIndex":2,"GameName":"Other","GPAssetPackType":0}""", "GameName", 2)]
    public void A_bad_row_is_skipped_and_the_version_module_still_finishes(string secondRow, string warning, int games)
    {
        WriteStreamingFile(GameFrameEntry.GameInfoFileName, "[" + GoodRow + "," + secondRow + "]");
        WriteManifest("1|build\n", plain: true);
        var module = GameFrameEntry.GetModule<VersionMondule>();
        var done = false;

        GameFrameEntry.Initialize(module, () => done = true);
        RunUntil(() => done);

        Assert.True(module.IsInitialized);
        Assert.True(GameFrameEntry.IsGameInfoLoaded);
        Assert.Equal(games, GameFrameEntry.GameInfos!.Count);
        Assert.Equal(GPAssetPackType.Disable, GameFrameEntry.GetGameAssetPackType("Proj_Pelloway"));
        Assert.Equal(games == 1 ? 1 : 0, Log.Count(warning, LogSeverity.Warning));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Outside_a_release_build_a_read_table_warns_with_a_toast(bool debugBuild, int toasts)
    {
        // Set before any frame runs, since the toast is sent while the table is read.
        SDKToolManager.IsDebugVer = debugBuild;
        WriteStreamingFile(GameFrameEntry.GameInfoFileName, PackedGames);
        ReadTable();

        Assert.Equal(toasts, NativeSdkStandIn.CallsOf("showToast").Count(c => c.Args[0] == "警告：，请确认是否开启谷歌资源分包"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("not json", true)]
    public void A_missing_or_malformed_table_still_counts_as_read(string? text, bool logsError)
    {
        if (text is not null)
        {
            WriteStreamingFile(GameFrameEntry.GameInfoFileName, text);
        }
        ReadTable();

        // IsGameInfoLoaded is true here although GameInfos is null: the flag means the read is
        // over, not that there are rows. State queries then answer 0.
        Assert.Null(GameFrameEntry.GameInfos);
        Assert.Equal(0, GameFrameEntry.GetGameAssetState("Any"));
        Assert.Equal(logsError ? 1 : 0, Log.Count("多玩法信息表格式错误", LogSeverity.Error));
    }

    [Fact]
    public void An_asset_pack_goes_from_missing_to_downloading_to_available()
    {
        WriteStreamingFile(GameFrameEntry.GameInfoFileName, PackedGames);
        ReadTable();

        // A game of pack type 0 needs no download and answers 1 at once; "Packed" answers 0 until
        // its download is asked for.
        Assert.Equal(1, GameFrameEntry.GetGameAssetState("Plain"));
        Assert.Equal(0, GameFrameEntry.GetGameAssetState("Packed"));
        GameFrameEntry.DownGameAsset("Plain");
        GameFrameEntry.DownGameAsset("Packed");
        Assert.Equal(2, GameFrameEntry.GetGameAssetState("Packed"));
        // Both games were asked for, yet a single call reaches the SDK, the one for "Packed".
        Assert.Equal(["Packed"], Assert.Single(NativeSdkStandIn.CallsOf("downloadGoogleAsset")).Args);
        // Once the SDK gives a path for the pack, the next query goes from 2 to 1 and no entry is
        // left in GameAssetStates.
        NativeSdkStandIn.SetAnswer("getGoogleAssetPath", "/packs/packed");
        Assert.Equal(1, GameFrameEntry.GetGameAssetState("Packed"));
        Assert.Empty(GameFrameEntry.GameAssetStates);
    }
}
