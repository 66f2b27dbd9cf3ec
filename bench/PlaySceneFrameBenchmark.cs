using BenchmarkDotNet.Attributes;
using Platform.Files;
using Platform.Hosting;
using Proj_Pelloway.Showcase;

namespace GameFramework.Bench;

/// <summary>
/// A steady frame of the play scene from the game's packaged tables, headless: the whole update and the
/// building of the world and UI draw lists that a window would then execute.
/// </summary>
[MemoryDiagnoser]
public class PlaySceneFrameBenchmark
{
    private const int WarmUpFrames = 450;

    private readonly string _dataHome = Path.Combine(Path.GetTempPath(), $"pelloway-bench-{Guid.NewGuid():N}");
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        AppFolders.AppName = "Pelloway";
        AppFolders.PersistentDataOverride = _dataHome;
        AppFolders.StreamingAssetsOverride = Path.Combine(GameBuildFolder(), "StreamingAssets");
        GamePath.Instance.FindMineGamePath();
        _host = new HeadlessHost();
        UserDataPrefs.OnInit();
        _host.World.Scenes.Register(PlayScene.Name, PlayScene.Build);
        _host.World.Scenes.Load(PlayScene.Name);
        _host.RunFrames(WarmUpFrames);
        if (Proj_Pelloway.MoveControl.Instance?.items is not { Children.Count: > 0 })
        {
            throw new InvalidOperationException("The play scene did not come up: no tray pieces after the warm-up.");
        }
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _host.Dispose();
        Directory.Delete(_dataHome, recursive: true);
    }

    [Benchmark]
    public void Frame() => _host.RunFrame();

    /// <summary>The game's own build beside the sources, where the packer wrote the bundles.</summary>
    internal static string GameBuildFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Pelloway.sln")))
        {
            folder = folder.Parent;
        }
        if (folder is null)
        {
            throw new InvalidOperationException("The benchmark runs from outside the repository.");
        }
        return Directory.GetDirectories(Path.Combine(folder.FullName, "src", "Game", "bin"), "net*", SearchOption.AllDirectories)
            .First(d => Directory.Exists(Path.Combine(d, "StreamingAssets")));
    }
}
