using Proj_Pelloway;

namespace GameFramework.Tests.Play;

public sealed class LevelDataTests : PlayFixture
{
    private static string SavedLevelText() => LocalFileCrypto.ReadLocalDataFile("LevelDataManager", true);

    [Fact]
    public void A_fresh_install_starts_at_level_one_with_every_flag_off()
    {
        Assert.Equal((1, false), (LevelData.CurrentLevel, LevelData.IsEvaluate));
        var player = Pool.GetModel<Proj_Pelloway.PlayerDataManager>()!.GetPlayerData();
        Assert.Equal("{\"IsUnlockDBItem\":false,\"IsUnlockFZItem\":false,\"IsUnlockKRItem\":false,\"GuideKR\":false,\"GuideFZ\":false,\"GuideDB\":false,\"showDragDownGuide\":false}",
            Json.Instance.ToJson(player));
    }

    [Fact]
    public void Passing_a_level_stores_the_next_one_at_once_and_the_evaluate_flag_only_at_the_next_save()
    {
        LevelData.SetNextLevel();
        Assert.Equal("{\"CurrentLevel\":2,\"IsEvaluate\":false}", SavedLevelText());

        LevelData.IsEvaluate = true;
        Assert.Equal("{\"CurrentLevel\":2,\"IsEvaluate\":false}", SavedLevelText());
        Pool.SaveData();
        Assert.Equal("{\"CurrentLevel\":2,\"IsEvaluate\":true}", SavedLevelText());
    }

    [Fact]
    public void The_saved_level_is_read_back_after_a_restart()
    {
        LevelData.GMSkipLevel(7);

        Restart();

        Assert.Equal(7, LevelData.CurrentLevel);
        Assert.Equal(7, Level.CurrentLevel);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"CurrentLevel\":\"x\"}")]
    public void An_unreadable_save_starts_a_new_record_with_an_error(string text)
    {
        LevelData.SaveLocalData(text);

        Restart(saveFirst: false);

        Assert.Equal(1, LevelData.CurrentLevel);
        Assert.Equal(1, Log.Count("[LevelDataManager]数据无法解析"));
    }

    [Fact]
    public void The_test_manager_traces_its_life_and_saves_its_name()
    {
        Pool.SaveData();
        Assert.Equal("TestDataManager", LocalFileCrypto.ReadLocalDataFile("TestDataManager", true));
        Assert.Equal(1, Log.Count("TestDataManager->OnInit"));
        Assert.Equal(1, Log.Count("TestDataManager->OnSave"));
    }
}
