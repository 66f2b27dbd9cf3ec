using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Bundles;
using Platform.Timing;

namespace GameFramework.Tests.Resources;

public sealed class AssetBundleDebugReportTests : HeadlessTest
{
    private const string ManifestBundle = "game";
    private readonly TempFolder _folder = new();

    public AssetBundleDebugReportTests()
    {
        AssetBundleManager.Initialize();
    }

    public override void Dispose()
    {
        AssetBundleManager.BundleServices = null;
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_manager_without_bundles_reports_none()
    {
        Host.RunFrames(3);

        var report = AssetBundleManager.GetDebugReport();

        Assert.Empty(report.ProviderInfos);
        Assert.Equal((EngineTime.FrameCount, 0, 0), (report.FrameCount, report.BundleCount, report.AssetCount));
    }

    [Fact]
    public void A_bundle_whose_dependency_did_not_open_reports_it_with_status_5()
    {
        var manifest = new BundleManifest(nameof(BundleManifest), ["a", "missing"], [], new Dictionary<string, string[]> { ["a"] = ["missing"] });
        WriteBundle(ManifestBundle, new BundleWriter(ManifestBundle).Add(nameof(BundleManifest), BundleAssetKind.BuildManifest, manifest.ToJson()));
        WriteBundle("a", new BundleWriter("a").Add("note", BundleAssetKind.Text, "hello"u8.ToArray()));
        AssetBundleManager.BundleServices = new FolderServices(_folder);

        var manifestLoad = AssetBundleManager.LoadManifest(ManifestBundle);
        Host.RunUntil(() => manifestLoad.IsDone(), 100);
        AssetBundleManager.LoadAssetBundle("a");
        Host.RunUntil(() => AssetBundleManager.LoadedBundles.ContainsKey("a"), 100);

        var report = AssetBundleManager.GetDebugReport();

        Assert.Equal(2, report.BundleCount);
        var a = Assert.Single(report.ProviderInfos, p => p.BundleName == "a");
        Assert.Equal((1, 1), (a.DependCount, a.RefCount));
        var missing = Assert.Single(a.DependBundleInfos!);
        Assert.Equal(("missing", 0, DependBundle.NotLoadedStatus), (missing.BundleName, missing.RefCount, missing.Status));
    }

    private void WriteBundle(string name, BundleWriter writer) => File.WriteAllBytes(_folder.File(name), writer.ToBytes());

    /// <summary>Every bundle lies in the folder under its own name; names with no file have no local path.</summary>
    private sealed class FolderServices(TempFolder folder) : IBundleServices
    {
        public bool CheckContentIntegrity(string bundleName) => true;

        public BundleAssetInfo GetAssetBundleInfo(string bundleName) => new()
        {
            BundleName = bundleName,
            LocalPath = File.Exists(folder.File(bundleName)) ? folder.File(bundleName) : string.Empty,
        };

        public RawAssetInfo GetRawAssetInfo(string assetName) => new();

        public bool CheckHaveLocalAsset(string bundleName) => true;
    }
}
