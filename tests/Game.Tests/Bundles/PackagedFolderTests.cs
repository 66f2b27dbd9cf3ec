/*
 * Reads the packaged output as the game would: it deciphers ABFiles.txt, parses the manifest, and
 * uses it to find and open the configuration bundle.
 */
using Platform.Bundles;
using Platform.Hosting;

namespace GameFramework.Tests.Bundles;

/// <summary>The packaged folder that the game's own build writes beside the program, copied beside the tests.</summary>
public sealed class PackagedFolderTests : IDisposable
{
    /// <summary>
    /// Lies below the test program's own folder, so the build output must be copied there before
    /// the test can pass.
    /// </summary>
    private static readonly string s_bundleFolder = Path.Combine(AppContext.BaseDirectory, "StreamingAssets/Android/Proj_Pelloway");

    public void Dispose() => ProcessState.Reset();

    [Fact]
    public void The_game_build_writes_a_manifest_the_parser_reads_and_bundles_that_open()
    {
        var manifest = new PatchManifest(LocalFileCrypto.DecryptBytesToString(File.ReadAllBytes(s_bundleFolder + "/ABFiles.txt")));

        Assert.True(manifest.IsEncrypAB);
        Assert.True(manifest.TryGetValue("data/config.gbundle", out var config));
        Assert.True(manifest.ContainsByBundleName("Proj_Pelloway"));
        // The manifest supplies both things needed here: the stored file name of the bundle and
        // the seed that deciphers it.
        var bytes = LocalFileCrypto.DecryptAssetBytes(File.ReadAllBytes(s_bundleFolder + "/" + config!.ObfuscatorName), manifest.RandomSeed!);
        Assert.NotNull(ContentBundle.OpenFromMemory(bytes)!.LoadAsset<TextContent>("SampleConfig"));
    }
}
