/*
 * Checks how LocalFileCrypto keeps asset bundles and local data files on disk, using XXTEAHelper
 * directly to confirm the stored bytes. The first class works on plain temp paths; the second goes
 * through GamePath and so needs redirected folders, a login id and a game path before any test
 * runs. Tests in both classes change settings shared by the whole process, so each one ends with
 * ProcessState.Reset, called directly or through IsolatedStorage.
 */
using System.Security.Cryptography;
using System.Text;
using Platform.Hosting;

namespace GameFramework.Tests.Storage;

public sealed class LocalFileCryptoTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        ProcessState.Reset();
        _temp.Dispose();
    }

    /// <summary>
    /// Gives the same bytes on each run: 1, 14, 27 and so on, wrapping past 255, so that index 20
    /// holds 261 - 256 = 5.
    /// </summary>
    private static byte[] Bytes(int length) => Enumerable.Range(0, length).Select(i => (byte)(i * 13 + 1)).ToArray();

    [Fact]
    public void A_masked_file_gets_the_head_of_its_md5_text_before_its_unchanged_bytes()
    {
        var path = _temp.File("ui/atlas.gbundle");
        var original = Bytes(100);
        FileManager.Instance.SaveBytes(path, original);

        LocalFileCrypto.MaskAssetFile("ui/atlas", path, "");

        var masked = File.ReadAllBytes(path);
        // 512 bytes of head plus the 100 original bytes.
        Assert.Equal(612, masked.Length);
        Assert.Equal(original, masked[512..]);
        var md5 = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(MD5.HashData(original)));
        // Builds the expected head: the 32 characters of the MD5 text repeated 16 times, then the
        // whole block reversed, so it starts with the text's last character.
        var block = Enumerable.Range(0, 512).Select(i => md5[i % 32]).Reverse().ToArray();
        // The cipher returns more bytes than it is given, so the head is cut back to 512; without
        // the cut the original bytes would start later.
        Assert.Equal(XXTEAHelper.Encrypt(block, "Rv3nTq8w")[..512], masked[..512]);
    }

    [Fact]
    public void A_data_name_is_enciphered_whole_with_the_asset_key_by_default()
    {
        var path = _temp.File("data/config.gbundle");
        var original = Bytes(100);
        FileManager.Instance.SaveBytes(path, original);

        LocalFileCrypto.MaskAssetFile("data/config", path, "");

        var stored = File.ReadAllBytes(path);
        // The 100 bytes grow by 4 in the cipher and get no 512-byte head, which shows that a data
        // name takes the other route from the ui name above.
        Assert.Equal(104, stored.Length);
        Assert.Equal(original, LocalFileCrypto.DecryptAssetBytes(stored, ""));
        Assert.Equal(original, XXTEAHelper.Decrypt(stored, "PomTakVeru"));
    }

    [Fact]
    public void Masking_a_missing_file_logs_and_creates_nothing()
    {
        LocalFileCrypto.MaskAssetFile("ui/none", _temp.File("none.gbundle"), "");
        // A missing source must not leave an empty or head-only file behind.
        Assert.False(File.Exists(_temp.File("none.gbundle")));
    }

    [Fact]
    public void Data_files_round_trip_under_the_data_file_key_and_follow_the_setting()
    {
        var path = _temp.File("enc/data.txt");
        LocalFileCrypto.WriteEncryptedText(path, "配置 text");
        // Written by LocalFileCrypto and read by FileManager, so the two must agree on key and
        // format.
        Assert.Equal("配置 text", FileManager.Instance.ReadFilByEncrypt(path));
        Assert.Equal("配置 text", Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(path), "Rv3nTq8w")));

        // The key is looked up at each call, so a change takes effect at once and files written
        // earlier no longer decipher. That case throws, whereas a missing file gives empty text.
        GameConst.DataFileKey = "another1";
        Assert.ThrowsAny<CryptographicException>(() => LocalFileCrypto.ReadEncryptedTextFile(path));
        Assert.Equal(string.Empty, LocalFileCrypto.ReadEncryptedTextFile(_temp.File("enc/none.txt")));
    }

    [Fact]
    public void The_keyed_decipher_defaults_to_the_one_character_key()
    {
        var plain = Bytes(20);
        Assert.Equal(plain, LocalFileCrypto.DecryptBytesWithKey(XXTEAHelper.Encrypt(plain, GameConst.SingleCharDefaultKey), ""));
        Assert.Equal(plain, LocalFileCrypto.DecryptBytesWithKey(XXTEAHelper.Encrypt(plain, "abc"), "abc"));
    }
}

/// <summary>
/// Covers data files addressed by name instead of path: the flag passed with the name chooses
/// between the logged-in user's folder and the game's shared one.
/// </summary>
public sealed class LocalDataFileTests : IDisposable
{
    private readonly IsolatedStorage _storage = new();

    public LocalDataFileTests()
    {
        // The storage field is built before this body runs, so the folders already point at the
        // temp folder. The login id must be set before FindMineGamePath, because the per-user path
        // contains it.
        UserDataPrefs.OnInit();
        GlobalData.LoginUserID = "u7";
        GamePath.Instance.FindMineGamePath();
    }

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void Per_user_and_per_game_files_are_apart_and_enciphered_with_the_save_key()
    {
        Assert.True(LocalFileCrypto.WriteLocalDataFile("LevelDataManager", "{\"level\":3}", true));
        Assert.Equal("{\"level\":3}", LocalFileCrypto.ReadLocalDataFile("LevelDataManager", true));
        // The same name without the user flag is another file; it was never written, so it reads
        // as empty.
        Assert.Equal(string.Empty, LocalFileCrypto.ReadLocalDataFile("LevelDataManager", false));

        var path = GamePath.Instance.MineGameDataPath + "LevelDataManager.txt";
        Assert.EndsWith("/LocalFile/Proj_Pelloway/u7/LevelDataManager.txt", path);
        Assert.Equal("{\"level\":3}", Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(path), "kemRap")));
        Assert.Equal("{\"level\":3}", FileManager.Instance.ReadGameData(path));

        LocalFileCrypto.DeleteLocalDataFile("LevelDataManager", true);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_file_that_does_not_decipher_reads_as_empty_text_and_is_kept_aside()
    {
        var path = GamePath.Instance.MineGameDataBasePath + "Broken.txt";
        File.WriteAllBytes(path, [9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9]);
        Assert.Equal(string.Empty, LocalFileCrypto.ReadLocalDataFile("Broken", false));
        // The caller gets the same empty text as for a missing file, so this copy is what
        // preserves the unreadable bytes from being lost to the next save.
        Assert.Equal([9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9], File.ReadAllBytes(path + ".damaged"));
    }

    [Fact]
    public void Deleting_a_data_file_deletes_its_backup_so_the_data_does_not_come_back()
    {
        LocalFileCrypto.WriteLocalDataFile("A", "one", false);
        // The second write is what turns "one" into a backup; if the delete left that behind, the
        // next read would bring it back.
        LocalFileCrypto.WriteLocalDataFile("A", "two", false);
        LocalFileCrypto.DeleteLocalDataFile("A", false);
        Assert.Equal(string.Empty, LocalFileCrypto.ReadLocalDataFile("A", false));
    }

    [Fact]
    public void Clearing_empties_the_game_and_user_data_folders_but_refuses_an_empty_game_name()
    {
        LocalFileCrypto.WriteLocalDataFile("A", "a", false);
        File.WriteAllText(GamePath.Instance.UserDataPath + "UserData.txt", "{}");
        // Belongs to another game under the same root and must survive both clearing calls.
        var other = GamePath.Instance.RootPath + "OtherGame/keep.txt";
        FileManager.Instance.SaveFile(other, "keep", true);

        AppSetting.MineGameName = "";
        AppSetting.MineGameName = "..";
        LocalFileCrypto.ClearLocalDataFolders();
        Assert.True(File.Exists(GamePath.Instance.MineGameDataBasePath + "A.txt"));

        AppSetting.MineGameName = "Proj_Pelloway";
        // The same call now does delete, so it was the unusable name that protected A.txt before.
        LocalFileCrypto.ClearLocalDataFolders();
        Assert.False(File.Exists(GamePath.Instance.MineGameDataBasePath + "A.txt"));
        Assert.Empty(Directory.GetFiles(GamePath.Instance.UserDataPath));
        Assert.True(File.Exists(other));
    }
}
