using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Bundles;
using Platform.Files;
using Platform.NativeSdk;

namespace GameFramework.Tests.Start;

/// <summary>
/// A headless host over temp packaged and persistent folders, with every static of the start-up path reset and
/// the engine log recorded. The build manifest is in place, so bundle loads fail fast instead of waiting.
/// </summary>
public abstract class StartFixture : HeadlessTest
{
    protected readonly TempFolder Folder = new();
    protected readonly EngineLogRecorder Log = new();

    protected StartFixture()
    {
        AppFolders.StreamingAssetsOverride = Folder.File("streaming");
        AppFolders.PersistentDataOverride = Folder.File("data");
        AssetBundleManager.AssetBundleManifestObject = new BundleManifest(nameof(BundleManifest), [], [], new Dictionary<string, string[]>());
        // Its first frame reads the multi-game table the version module waits for.
        GameFrameWorkMono.Init();
    }

    protected string ManifestPath(string game = AppSetting.DefaultMineGameName) =>
        Folder.File($"streaming/{GamePath.PlatformFolder}/{game}/{AppSetting.ABFiles}");

    /// <summary>Writes the game's "ABFiles.txt", enciphered as the packer writes it unless <paramref name="plain"/>.</summary>
    protected void WriteManifest(string text, bool plain = false, string game = AppSetting.DefaultMineGameName)
    {
        var path = ManifestPath(game);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (plain)
        {
            File.WriteAllText(path, text);
        }
        else
        {
            LocalFileCrypto.WriteEncryptedText(path, text);
        }
    }

    protected void WriteStreamingFile(string name, string text)
    {
        var path = Folder.File("streaming/" + name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>The indexes in the log of each text, in the order given; -1 for a text never logged.</summary>
    protected int[] LogOrder(params string[] texts)
    {
        var lines = Log.Lines.Select(l => l.Message).ToList();
        return texts.Select(t => lines.FindIndex(l => l.Contains(t, StringComparison.Ordinal))).ToArray();
    }

    /// <summary>The native SDK methods called so far, oldest first.</summary>
    protected static List<string> SdkMethods() => NativeSdkStandIn.Calls.Select(c => c.Method).ToList();

    /// <summary>Starts the game as its scene does: the UI canvas first, then the start component.</summary>
    protected static Proj_Pelloway.MineGameMain StartMineGame()
    {
        Proj_Pelloway.GameUICanvas.Build();
        return new global::Platform.Scene.SceneObject(nameof(Proj_Pelloway.MineGameMain)).AddComponent<Proj_Pelloway.MineGameMain>();
    }

    protected void RunUntil(Func<bool> condition) => Assert.True(Host.RunUntil(condition, 300), "the condition never held");

    public override void Dispose()
    {
        base.Dispose();
        Folder.Dispose();
    }

    protected override void ReleaseEngine()
    {
        Log.Dispose();
        base.ReleaseEngine();
    }
}
