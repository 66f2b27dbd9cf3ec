/*
 * Tests how the player's level is saved, read back, recovered from damage and replaced by server
 * data. Tests write through LevelData or straight to the save file, then restart the game over the
 * same files and look at the level it comes up with. Saving keeps a backup of the previous record,
 * and most recovery cases turn on which record that backup holds. A restart after damage must skip
 * its own save, which would otherwise overwrite the damaged file.
 */
using Proj_Pelloway;

namespace GameFramework.Tests.Play;

public sealed class LevelDataTests : PlayFixture
{
    /// <summary>
    /// Reads the record from disk, so a test sees what was stored and not what the manager holds in
    /// memory.
    /// </summary>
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

        // Setting the flag changes memory only. It reaches the file when the pool saves, whereas
        // passing a level writes at once.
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
        // The text is stored through the normal save path, so the file itself is intact and only
        // its content fails to parse.
        LevelData.SaveLocalData(text);

        Restart(saveFirst: false);

        Assert.Equal(1, LevelData.CurrentLevel);
        Assert.Equal(1, Log.Count("[LevelDataManager]数据无法解析"));
    }

    private static string LevelFile => SavePath("LevelDataManager", true);

    [Theory]
    [InlineData("a number too large for its field", 7)]
    [InlineData("one flipped byte", 3)]
    [InlineData("an empty file", 3)]
    public void A_damaged_save_is_moved_aside_and_the_backup_restores_the_level(string damage, int restoredLevel)
    {
        // Two saves in a row leave 7 in the save file and 3 in its backup. The oversized number
        // goes through the normal save, which moves 7 into the backup, so 7 comes back. The other
        // two cases change the file behind the manager's back, so the backup still holds 3.
        LevelData.GMSkipLevel(3);
        LevelData.GMSkipLevel(7);
        switch (damage)
        {
            case "a number too large for its field":
                LevelData.SaveLocalData("{\"CurrentLevel\":99999999999999999999}");
                break;
            case "one flipped byte":
                FlipByte(LevelFile, 5);
                break;
            default:
                File.WriteAllBytes(LevelFile, []);
                break;
        }
        // Taken before the restart, to prove that the file moved aside is the damaged one, byte
        // for byte.
        var damaged = File.ReadAllBytes(LevelFile);

        Restart(saveFirst: false);

        Assert.Equal(restoredLevel, LevelData.CurrentLevel);
        Assert.Equal(damaged, File.ReadAllBytes(LevelFile + ".damaged"));
        Assert.Equal(1, Log.Count("存档已从备份恢复"));
        Assert.Equal(0, Log.Count("99999999999999999999"));
    }

    [Fact]
    public void A_second_damage_is_moved_aside_beside_the_first_and_overwrites_nothing()
    {
        // The first damage loses 4 and restores 3. Saving 5 then puts 3 in the backup again, so
        // the second damage restores 3 once more, and its file gets the suffix .damaged.2 because
        // .damaged is taken.
        LevelData.GMSkipLevel(3);
        LevelData.GMSkipLevel(4);
        FlipByte(LevelFile, 0);
        Restart(saveFirst: false);
        LevelData.GMSkipLevel(5);
        FlipByte(LevelFile, 1);

        Restart(saveFirst: false);

        Assert.True(File.Exists(LevelFile + ".damaged"));
        Assert.True(File.Exists(LevelFile + ".damaged.2"));
        Assert.Equal(3, LevelData.CurrentLevel);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"CurrentLevel\":99999999999999999999}")]
    [InlineData("{\"CurrentLevel\":[}")]
    public void Server_data_that_does_not_read_never_replaces_the_local_save_nor_reaches_the_log(string text)
    {
        LevelData.GMSkipLevel(7);
        // The file's bytes are compared too, so even a rewrite of the save from bad server data
        // would be noticed. The log may name the manager but must not contain the received text.
        var saved = File.ReadAllBytes(LevelFile);

        Pool.OnServerDataReceived("LevelDataManager", text);

        Assert.Equal(7, LevelData.CurrentLevel);
        Assert.Equal(saved, File.ReadAllBytes(LevelFile));
        Assert.Equal(0, Log.Count(text));
        Assert.Equal(1, Log.Count("[LevelDataManager]服务器数据无法解析"));
    }

    [Fact]
    public void Server_data_that_reads_is_taken_and_saved()
    {
        LevelData.GMSkipLevel(7);

        Pool.OnServerDataReceived("LevelDataManager", "{\"CurrentLevel\":9,\"IsEvaluate\":true}");

        Assert.Equal(9, LevelData.CurrentLevel);
        Assert.Equal("{\"CurrentLevel\":9,\"IsEvaluate\":true}", SavedLevelText());
    }

    private static void FlipByte(string path, int index)
    {
        var bytes = File.ReadAllBytes(path);
        // Exclusive-or with a non-zero mask changes the byte whatever its value was, so the damage
        // is certain. The file's length stays the same.
        bytes[index] ^= 0x20;
        File.WriteAllBytes(path, bytes);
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
