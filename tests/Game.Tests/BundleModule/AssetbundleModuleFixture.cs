using GameFramework.Tests.Bundles;
using GameFramework.Tests.Resources;
using GameFramework.Tests.Support;
using Platform.Bundles;
using Platform.Scene;

namespace GameFramework.Tests.BundleModule;

/// <summary>
/// The asset-bundle module over bundles in a temp folder, initialised from a manifest bundle named like the
/// game. Reference counts of the opened bundles tell how often a request reached the bundle manager.
/// </summary>
public abstract class AssetbundleModuleFixture : ResourcesFixture
{
    protected const string LoadingUIBundle = "ui/loadingui.object.gbundle";

    protected AssetbundleModuleFixture()
    {
        WriteManifestBundle();
        WriteBundle(LoadingUIBundle, ("LoadingUI", BundleAssetKind.Template, Template("LoadingUI")));
        AssetModule = GameFrameEntry.GetModule<AssetbundleModule>();
    }

    protected AssetbundleModule AssetModule { get; }

    /// <summary>A template whose root has the name and one child "Bar".</summary>
    protected static byte[] Template(string name) => BundleFixtures.Utf8(
        "{\"format\":\"pelloway.template\",\"version\":1,\"root\":{\"id\":1,\"name\":\"" + name + "\",\"children\":[{\"id\":2,\"name\":\"Bar\"}]}}");

    protected void WriteManifestBundle() =>
        WriteBundle(AppSetting.MineGameName, (nameof(BundleManifest), BundleAssetKind.BuildManifest,
            new BundleManifest(nameof(BundleManifest), [], [], new Dictionary<string, string[]>()).ToJson()));

    /// <summary>Initialises the module and runs frames until its completion callback.</summary>
    protected void InitModule()
    {
        var done = false;
        AssetModule.InitCallback = () => done = true;
        AssetModule.Init();
        RunUntil(() => done);
    }

    /// <summary>Starts the awaiting code inside a frame and runs frames until it has finished.</summary>
    protected T Await<T>(Func<Task<T>> start)
    {
        Task<T>? task = null;
        new SceneObject("Starter").AddComponent<RunOnStart>().Action = () => task = start();
        RunUntil(() => task is { IsCompleted: true });
        return task!.GetAwaiter().GetResult();
    }

    protected void Await(Func<Task> start) => Await(async () =>
    {
        await start();
        return true;
    });

    /// <summary>Runs the action inside the next frame.</summary>
    protected void InFrame(Action action)
    {
        var ran = false;
        new SceneObject("Starter").AddComponent<RunOnStart>().Action = () =>
        {
            action();
            ran = true;
        };
        RunUntil(() => ran);
    }

    protected static int References(string bundleName) =>
        AssetBundleManager.LoadedBundles.TryGetValue(bundleName, out var bundle) ? bundle.m_ReferencedCount : 0;
}
