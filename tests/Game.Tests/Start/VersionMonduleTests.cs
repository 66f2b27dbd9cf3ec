/*
 * Checks how VersionMondule finds the bundle manifest at start-up and which bundle services it
 * installs in ResourcesModule. Each test first lays out settings, files and native answers, then
 * calls InitAndWait, and finally reads the module's state, the installed services and the log. The
 * sources covered are the packaged manifest, the services cached from an earlier run, and a store
 * asset pack named in the multi-game table.
 */
using Platform.NativeSdk;
using Platform.Logging;

namespace GameFramework.Tests.Start;

public sealed class VersionMonduleTests : StartFixture
{
    private const string Manifest = "3|2026-01-01\nui/sampleui.object.gbundle|ab12|md5|10\n";
    /// <summary>
    /// Must equal the path in the manifest's second line, or the lookups for a known bundle fail.
    /// </summary>
    private const string Bundle = "ui/sampleui.object.gbundle";

    private readonly VersionMondule _module;
    private int _callbacks;

    public VersionMonduleTests() => _module = GameFrameEntry.GetModule<VersionMondule>();

    /// <summary>
    /// Waits for one more callback than before rather than for a fixed count, so it also works for
    /// a second initialisation: the first call waits for 1, the next for 2. A failed initialisation
    /// must also call back, or the wait would not be met.
    /// </summary>
    private void InitAndWait()
    {
        var before = _callbacks;
        GameFrameEntry.Initialize(_module, () => _callbacks++);
        RunUntil(() => _callbacks > before);
    }

    private IBundleServices? Installed => GameFrameEntry.GetModule<ResourcesModule>().bundleServices;

    /// <summary>
    /// The two flags are opposites: a release build gets an enciphered file and a test build a
    /// plain one, and each must log its own branch.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_packaged_manifest_is_deciphered_only_in_a_release_build(bool releaseAB, bool plainFile)
    {
        AppSetting.IsReleaseAB = releaseAB;
        WriteManifest(Manifest, plain: plainFile);

        InitAndWait();

        Assert.True(_module.IsInitialized);
        Assert.IsType<StreamingBundleServices>(Installed);
        Assert.True(Installed!.CheckHaveLocalAsset(Bundle));
        Assert.Equal(1, Log.Count("初始化VersionMondule完成"));
        Assert.Equal(1, Log.Count(releaseAB ? "ABFileStreaming正式：" : "ABFileStreaming测试："));
    }

    [Fact]
    public void Initialising_again_after_a_shutdown_reuses_the_cached_services_without_reading()
    {
        AppSetting.IsReleaseAB = true;
        WriteManifest(Manifest);
        InitAndWait();
        var first = Installed;
        _module.Shutdown();
        // With the file gone, a second read could not succeed, so completing again proves that the
        // services came from the cache. The single "StreamingABFiles" line confirms it.
        File.Delete(ManifestPath());

        InitAndWait();

        Assert.True(_module.IsInitialized);
        Assert.Same(first, Installed);
        Assert.Same(first, VersionMondule.BundleServicesCache[AppSetting.DefaultMineGameName]);
        Assert.Equal(1, Log.Count("StreamingABFiles"));
    }

    [Fact]
    public void A_dynamic_manifest_name_is_ignored_outside_the_web_mode()
    {
        AppSetting.DynamicABFile = "Other.txt";
        WriteManifest(Manifest, plain: true);

        InitAndWait();

        Assert.True(_module.IsInitialized);
        // The logged path must be the default one, not one ending in Other.txt.
        Assert.Equal(1, Log.Count("StreamingABFiles" + ManifestPath()));
    }

    [Fact]
    public void An_empty_manifest_completes_and_knows_no_bundle()
    {
        WriteManifest(string.Empty, plain: true);

        InitAndWait();

        // An empty text counts as a valid manifest without bundles, unlike a missing file, which
        // is an error.
        Assert.True(_module.IsInitialized);
        Assert.False(Installed!.CheckHaveLocalAsset(Bundle));
    }

    [Theory]
    [InlineData(false, "加载ABFileStreaming错误：")]
    [InlineData(true, "清单文件解密失败")]
    public void A_missing_or_undecipherable_manifest_fails_through_the_callback(bool fileExists, string error)
    {
        AppSetting.IsReleaseAB = true;
        if (fileExists)
        {
            WriteManifest("x", plain: true);
            // Overwrites the manifest just written with bytes that cannot be deciphered; the file
            // exists, so the failure comes from deciphering and not from reading.
            File.WriteAllBytes(ManifestPath(), [9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 1, 2]);
        }

        InitAndWait();

        Assert.False(_module.IsInitialized);
        Assert.NotNull(_module.InitError);
        Assert.Equal(1, Log.Count(error, LogSeverity.Error));
        Assert.Null(Installed);
    }

    [Fact]
    public void A_game_missing_from_the_multi_game_table_reads_the_packaged_manifest()
    {
        // The table lists only "Other", so the lookup for the current game finds no entry and no
        // asset pack is used.
        WriteStreamingFile(GameFrameEntry.GameInfoFileName, """[{"GameIndex":1,"GameName":"Other","GPAssetPackType":2,"GPAssetPackName":"other"}]""");
        WriteManifest(Manifest, plain: true);

        InitAndWait();

        Assert.IsType<StreamingBundleServices>(Installed);
        Assert.Equal(0, Log.Count("资源进行了谷歌资源分包"));
    }

    [Theory]
    [InlineData(GPAssetPackType.FastFollow)]
    [InlineData(GPAssetPackType.Ondemand)]
    public void A_stored_asset_pack_manifest_is_always_deciphered_and_served_from_the_pack_folder(GPAssetPackType packType)
    {
        var pack = Folder.File("pack");
        Directory.CreateDirectory(pack);
        // Enciphered although the test never sets IsReleaseAB, since a pack's manifest does not
        // follow that switch.
        LocalFileCrypto.WriteEncryptedText(pack + "/" + AppSetting.ABFiles, Manifest);
        WriteStreamingFile(GameFrameEntry.GameInfoFileName,
            $$"""[{"GameIndex":1,"GameName":"{{AppSetting.DefaultMineGameName}}","GPAssetPackType":{{(int)packType}},"GPAssetPackName":"p"}]""");
        NativeSdkStandIn.SetAnswer("getGoogleAssetPath", pack);

        InitAndWait();

        var services = Assert.IsType<RemoteBundleServices>(Installed);
        Assert.Equal(packType, services.PackType);
        Assert.True(_module.IsInitialized);
        // Services from a pack stay out of the cache, unlike those from the packaged manifest.
        Assert.Empty(VersionMondule.BundleServicesCache);
    }

    [Fact]
    public void An_asset_pack_not_yet_on_the_device_fails_start_up()
    {
        // The table names a pack for this game, but no folder is planted as the native answer, so
        // the pack counts as not downloaded.
        WriteStreamingFile(GameFrameEntry.GameInfoFileName,
            $$"""[{"GameIndex":1,"GameName":"{{AppSetting.DefaultMineGameName}}","GPAssetPackType":2,"GPAssetPackName":"p"}]""");

        InitAndWait();

        Assert.False(_module.IsInitialized);
        Assert.Equal(1, Log.Count("谷歌资源未下载完成", LogSeverity.Error));
    }
}
