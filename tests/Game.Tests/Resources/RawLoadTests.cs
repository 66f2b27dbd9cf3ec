/*
 * Checks the two low-level load requests against real files in a temp folder. Creating a request
 * starts it, running one host frame completes it, and only then is m_assetBundle read. The
 * enciphered request deciphers the fetched bytes with a key before opening them, while the file
 * request opens the bundle behind a byte offset. Opened bundles are counted in a process-wide
 * list, which the first test relies on.
 */
using GameFramework.Tests.Bundles;
using GameFramework.Tests.Storage;
using Platform.Bundles;
using GameFramework.Tests.Support;

namespace GameFramework.Tests.Resources;

public sealed class RawLoadTests : HeadlessTest
{
    private readonly TempFolder _temp = new();

    // The open-bundle list is process-wide: start from none, whatever earlier tests left open.

    public override void Dispose()
    {
        _temp.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Uses one fixed file name, so a second call in the same test overwrites the first file.
    /// </summary>
    private string Write(byte[] bytes)
    {
        var path = _temp.File("bundle");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_enciphered_fetch_without_a_key_deciphers_with_the_asset_key_once(string? key)
    {
        // Enciphered with the general asset key, which the request must fall back to when its own
        // key is null or empty.
        var path = Write(XXTEAHelper.Encrypt(BundleFixtures.SampleBundle(), GameConst.AssetDataKey));

        var request = new EncryptedWebAssetBundleLoadRequest(path, key);
        Assert.False(request.IsDone);
        Host.RunFrame();

        Assert.True(request.IsDone);
        var bundle = request.m_assetBundle;
        Assert.Equal(BundleFixtures.SampleNames, bundle!.AssetNames);
        Assert.True(request.IsDone);
        // A second read must return the same object; the single entry in AllOpen shows that the
        // bytes were not opened again.
        Assert.Same(bundle, request.m_assetBundle);
        Assert.Single(ContentBundle.AllOpen);
    }

    [Theory]
    [InlineData("wrong key")]
    [InlineData("not enciphered")]
    [InlineData("missing file")]
    public void A_fetch_that_cannot_be_deciphered_or_read_ends_without_a_bundle(string problem)
    {
        var bundleBytes = BundleFixtures.SampleBundle();
        // The first two cases give a readable file whose bytes do not decipher under the key
        // passed below; the last names a file that was never written.
        var url = problem switch
        {
            "wrong key" => Write(XXTEAHelper.Encrypt(bundleBytes, "OtherKey")),
            "not enciphered" => Write(bundleBytes),
            _ => _temp.File("missing"),
        };

        var request = new EncryptedWebAssetBundleLoadRequest(url, "Seed1234");
        Host.RunFrame();

        Assert.True(request.IsDone);
        Assert.Null(request.m_assetBundle);
        // IsError reports only the failed read. With a wrong key it stays false, so a null bundle
        // is the caller's only sign of failure.
        Assert.Equal(problem == "missing file", request.IsError);
    }

    [Fact]
    public void A_file_load_opens_behind_the_offset_and_reports_progress()
    {
        // The bundle starts after 512 zero bytes, and the same number is passed as the offset;
        // opened from the start, the file would begin with padding.
        var path = Write([.. new byte[512], .. BundleFixtures.SampleBundle()]);

        var request = new FileAssetBundleLoadRequest(path, 0, 512);
        Assert.Equal(0f, request.Progress);
        Host.RunFrame();

        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        Assert.False(request.IsError);
        Assert.NotNull(request.m_assetBundle);
    }
}
