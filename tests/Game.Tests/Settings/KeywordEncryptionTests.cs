/*
 * Checks how KeywordEncryption turns an enciphered text file of name|value lines into a lookup.
 * Each test writes the file into the isolated packaged folder, runs LoadKeywords to its end and
 * then asks GetValue. A name without a usable entry comes back unchanged.
 */
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;

namespace GameFramework.Tests.Settings;

public sealed class KeywordEncryptionTests : IDisposable
{
    private readonly IsolatedStorage _storage = new();

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void The_enciphered_file_maps_names_by_its_rules()
    {
        // Mixes both line endings with the special cases. The first of two lines for a name wins,
        // a line with three parts or without a separator is ignored, an empty value is kept as
        // empty, and a space before the separator belongs to the name.
        const string lines = "game|pkg01\r\nthree|parts|here\nempty|\ngame|second\nspaced |v\n\nlone";
        var file = _storage.PackagedPath + "/Android/buildpackege";
        // The key must match the one the loader uses, or the file counts as undecipherable.
        FileManager.Instance.SaveBytes(file, XXTEAHelper.Encrypt(FileManager.Utf8.GetBytes(lines), "Rv3nTq8w"));

        IsolatedStorage.RunToEnd(KeywordEncryption.LoadKeywords());

        Assert.Equal("pkg01", KeywordEncryption.GetValue("game"));
        Assert.Equal("three", KeywordEncryption.GetValue("three"));
        Assert.Equal(string.Empty, KeywordEncryption.GetValue("empty"));
        Assert.Equal("v", KeywordEncryption.GetValue("spaced "));
        Assert.Equal("spaced", KeywordEncryption.GetValue("spaced"));
        Assert.Equal("unknown", KeywordEncryption.GetValue("unknown"));
    }

    /// <summary>
    /// Null writes no file. An existing but empty file is accepted silently, while a missing or
    /// undecipherable one logs a line.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(new byte[0], 0)]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 1)]
    public void A_missing_empty_or_undecipherable_file_maps_every_name_to_itself(byte[]? content, int logged)
    {
        using var log = new EngineLogRecorder();
        if (content is not null)
        {
            FileManager.Instance.SaveBytes(_storage.PackagedPath + "/Android/buildpackege", content);
        }
        IsolatedStorage.RunToEnd(KeywordEncryption.LoadKeywords());
        Assert.Equal("game", KeywordEncryption.GetValue("game"));
        Assert.Equal(logged, log.Count("关键字："));
    }
}
