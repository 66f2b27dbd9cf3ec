using System.Security.Cryptography;
using System.Text;

namespace GameFramework.Tests.Storage;

public sealed class LocalFileCryptoTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public LocalFileCryptoTests() => FileManager.ResetForTests();

    public void Dispose()
    {
        FileManager.ResetForTests();
        GameConst.ResetForTests();
        _temp.Dispose();
    }

    private static byte[] Bytes(int length) => Enumerable.Range(0, length).Select(i => (byte)(i * 13 + 1)).ToArray();

    [Fact]
    public void A_masked_file_gets_the_head_of_its_md5_text_before_its_unchanged_bytes()
    {
        var path = _temp.File("ui/atlas.gbundle");
        var original = Bytes(100);
        FileManager.Instance.SaveBytes(path, original);

        LocalFileCrypto.MaskAssetFile("ui/atlas", path, "");

        var masked = File.ReadAllBytes(path);
        Assert.Equal(612, masked.Length);
        Assert.Equal(original, masked[512..]);
        var md5 = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(MD5.HashData(original)));
        var block = Enumerable.Range(0, 512).Select(i => md5[i % 32]).Reverse().ToArray();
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
        Assert.Equal(104, stored.Length);
        Assert.Equal(original, LocalFileCrypto.DecryptAssetBytes(stored, ""));
        Assert.Equal(original, XXTEAHelper.Decrypt(stored, "PomTakVeru"));
    }

    [Fact]
    public void Masking_a_missing_file_logs_and_creates_nothing()
    {
        LocalFileCrypto.MaskAssetFile("ui/none", _temp.File("none.gbundle"), "");
        Assert.False(File.Exists(_temp.File("none.gbundle")));
    }

    [Fact]
    public void Data_files_round_trip_under_the_data_file_key_and_follow_the_setting()
    {
        var path = _temp.File("enc/data.txt");
        LocalFileCrypto.WriteEncryptedText(path, "配置 text");
        Assert.Equal("配置 text", FileManager.Instance.ReadFilByEncrypt(path));
        Assert.Equal("配置 text", Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(path), "Rv3nTq8w")));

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
