using Platform.NativeSdk;

namespace GameFramework.Tests.Start;

public sealed class SwitchTests : StartFixture
{
    /// <summary>
    /// Starts at zero for each case, because xUnit builds a new instance of the class per case.
    /// </summary>
    private int _exits;

    public SwitchTests()
    {
        GameFrameworkLoad.Register(Host.World);
        MsgDispatcher.AddEventListener(GlobalEventType.ReadyExitGame, _ => _exits++);
        VLQSDKManager.InitSDK();
    }

    [Fact]
    public void StartGame_hides_the_banner_announces_the_exit_and_loads_the_boot_scene()
    {
        // Set to true beforehand so that the later check for false proves StartGame clears it.
        GameFrameEntry.IsGoGameMenu = true;
        GameFrameEntry.StartGame("Next", "Menu");
        RunPastTheCoverFade();

        Assert.Equal(1, _exits);
        Assert.Single(NativeSdkStandIn.CallsOf("hideBannerStatic"));
        Assert.False(GameFrameEntry.IsGoGameMenu);
        Assert.Equal("Menu", GameFrameEntry.GameMenuSceneName);
        Assert.Equal("Next", GlobalData.MineAppName);
        Assert.Equal(GameFrameworkLoad.SceneName, Host.World.Scenes.ActiveScene);
        Assert.Equal(TransitionAnimaType.Show, TransitionAnima.State);
    }

    [Theory]
    [InlineData("1", GameFrameEntry.HomeInThisEngine)]
    [InlineData("2", GameFrameworkLoad.NoGameChosen)]
    [InlineData(null, GameFrameworkLoad.NoGameChosen)]
    public void The_menu_return_asks_where_the_collections_home_runs(string? pageEngine, string mineAppName)
    {
        // With null no answer is planted, which must lead to the same result as "2": no game
        // chosen.
        if (pageEngine is not null)
        {
            NativeSdkStandIn.SetAnswer("getGameHomePageEngineStatic", pageEngine);
        }
        GameFrameEntry.BackToGameGameMenu();
        RunPastTheCoverFade();

        Assert.Equal(1, _exits);
        Assert.True(GameFrameEntry.IsGoGameMenu);
        Assert.Equal(mineAppName, GlobalData.MineAppName);
        Assert.Equal(GameFrameworkLoad.SceneName, Host.World.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void Each_home_screen_entry_triggers_permissions_and_the_update_dialog(bool ignoreSdk, int dialogs)
    {
        AppSetting.IsIgnoreSDK = ignoreSdk;
        GameFrameEntry.EnterHomeUI();
        GameFrameEntry.EnterHomeUI();

        Assert.Equal(2, GameFrameEntry.HomeUIEnterCount);
        // The counter is part of the text, so only the second entry's line can match.
        Assert.Equal(1, Log.Count("IDFA:触发申请权限OpenHomeUITimes=[2] GameTimes=["));
        Assert.Equal(dialogs, NativeSdkStandIn.CallsOf("showUpdateDalogStatic").Count());
    }

    /// <summary>The switch waits for the transition cover to fade in.</summary>
    private void RunPastTheCoverFade() => Host.RunFrames((int)MathF.Ceiling(TransitionAnima.FadeSeconds / Host.FrameTime) + 2);
}
