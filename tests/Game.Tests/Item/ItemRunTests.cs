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
    public void Props_granted_and_spent_in_one_run_are_read_back_by_the_next_which_gives_no_second_welcome_gift()
    {
        StartGame(Host);
        ItemManager.Instance!.AddItemCount(3001, 3);
        ItemManager.Instance.AddGoldCount(150);
        GridEntity.Instance!.GridHeightUp();
        ItemManager.Instance.AddItemCount(3003, 2);
        ItemManager.Instance.AddItemCount(3001, -1);
        Host.Dispose();

        using var second = new HeadlessHost();
        StartGame(second);

        // The first start's welcome gift of three each is in; the second start gives none.
        Assert.Equal(1, Log.Count("[ItemManager]读取道具数量：3001=5, 3002=3, 3003=4, 1001=150"));
        Assert.Equal(4, ItemManager.Instance!.GetItemCount(3003));
        Assert.Equal(0, Log.Count("配置文件不存在GameItemConfig"));
    }

    /// <summary>Starts the game the way the program does, as a fresh process would find the folders.</summary>
    private void StartGame(HeadlessHost host)
    {
        AppFolders.StreamingAssetsOverride = s_gamePackage;
        AppFolders.PersistentDataOverride = Folder.File("data");
        AppSetting.IsReleaseAB = true;
        GameFrameWorkMono.Init();
        StartMineGame();
        // The hold stands once the "Main" scene has loaded behind the loading screen; the first start's gifts are in by then.
        Assert.True(host.RunUntil(() => MineGameMain.EnterGame && ItemManager.Instance != null && GridEntity.Instance != null, 600), "the game never started");
    }
}
