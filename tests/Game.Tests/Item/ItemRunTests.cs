using GameFramework.Tests.Start;
using Platform.Files;
using Platform.Hosting;
using Platform.Scene;
using Proj_Pelloway;
using ItemManager = Proj_Pelloway.Item.ItemManager;

namespace GameFramework.Tests.Item;

/// <summary>The whole game twice over one data folder, with the tables the game's build packed.</summary>
public sealed class ItemRunTests : StartFixture
{
    private static readonly string s_gamePackage = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    [Fact]
    public void Props_granted_and_spent_in_one_run_are_read_back_by_the_next()
    {
        StartGame(Host);
        ItemManager.Instance!.AddItemCount(3001, 3);
        ItemManager.Instance.AddGoldCount(150);
        Host.RunFrames(3);
        GridEntity.Instance!.GridHeightUp();
        ItemManager.Instance.AddItemCount(3003, 2);
        ItemManager.Instance.AddItemCount(3001, -1);
        Host.Dispose();

        using var second = new HeadlessHost();
        StartGame(second);

        Assert.Equal(1, Log.Count("[ItemManager]读取道具数量：3001=2, 1001=150, 3003=1"));
        Assert.Equal(0, Log.Count("配置文件不存在GameItemConfig"));
    }

    /// <summary>Starts the game the way the program does, as a fresh process would find the folders.</summary>
    private void StartGame(HeadlessHost host)
    {
        AppFolders.StreamingAssetsOverride = s_gamePackage;
        AppFolders.PersistentDataOverride = Folder.File("data");
        AppSetting.IsReleaseAB = true;
        GameFrameWorkMono.Init();
        new SceneObject(nameof(MineGameMain)).AddComponent<MineGameMain>();
        Assert.True(host.RunUntil(() => MineGameMain.EnterGame && ItemManager.Instance != null, 600), "the game never started");
    }
}
