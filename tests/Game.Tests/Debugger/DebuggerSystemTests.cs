using GameFramework.Debugger;
using Platform.Files;
using Platform.Gui;
using Platform.NativeSdk;
using Xunit;

namespace GameFramework.Tests.Debugger;

public sealed class DebuggerSystemTests : ConsoleFixture
{
    [Fact]
    public void Outside_a_release_build_the_console_starts_with_the_log_page_first_and_its_standard_pages()
    {
        SDKToolManager.IsDebugVer = true;
        DebugCostomControl.AddFunction("加", _ => { });

        var system = StartConsole();

        Assert.True(system.ActiveWindow);
        Assert.Equal(["游戏日志", "GM", "Information", "Profiler", "Other"], RootNames(system));
        Assert.IsType<SettingsWindow>(system.GetDebuggerWindow("Other/Settings"));
    }

    [Fact]
    public void A_release_build_has_no_console_until_test_mode_and_the_tools_allow_it_then_warns_once()
    {
        AppSetting.IsVersionPackage = true;
        SDKToolManager.IsDebugVer = true;
        var system = StartConsole();
        var page = new ConsoleWindow();
        system.RegisterDebuggerWindow("Console", page);
        system.RegisterDebuggerWindow("Console", new ConsoleWindow());
        Host.RunFrames(2);
        Assert.False(system.ActiveWindow);
        Assert.Null(GMWindowOf(system));
        Assert.Single(system.PendingWindows);

        MsgDispatcher.SendMessage(GlobalEventType.AppChangeTestMode, 0);
        Host.RunFrames(2);
        Assert.False(system.ActiveWindow);
        MsgDispatcher.SendMessage(GlobalEventType.AppChangeTestMode, 1);
        Assert.True(Host.RunUntil(() => system.ActiveWindow, 50));

        Assert.Equal(2, Log.Count("收到消息改变APP测试模式:"));
        Assert.Same(page, system.GetDebuggerWindow("Console"));
        Assert.Equal(["游戏日志", "Console", "Information", "Profiler", "Other"], RootNames(system));
        Assert.Equal(1, NativeSdkStandIn.CallsOf("showToast").Count(c => c.Args[0] == DebuggerSystem.ReleaseToast));
        Assert.True(GMWindow.MayShow);
    }

    [Fact]
    public void An_inactive_unregister_drops_only_its_own_pending_record()
    {
        AppSetting.IsVersionPackage = true;
        var system = StartConsole();
        for (var i = 0; i < DebuggerSystem.MaxPendingRecords + 5; i++)
        {
            system.RegisterDebuggerWindow("P" + i, new ConsoleWindow());
        }

        Assert.False(system.UnregisterDebuggerWindow("P3"));

        Assert.Equal(DebuggerSystem.MaxPendingRecords + 4, system.PendingWindows.Count);
        Assert.DoesNotContain(system.PendingWindows, p => p.path == "P3");
    }

    [Fact]
    public void The_icon_shows_the_frame_rate_white_then_red_after_an_error_and_its_button_opens_the_full_window()
    {
        SDKToolManager.IsDebugVer = true;
        var system = StartConsole();
        Host.RunFrames(2);

        Assert.Equal(new GuiRect(10f, 40f, 80f, 55f), system.IconButtonRect);
        Assert.StartsWith("<color=#ffffffff><b>FPS: ", system.FpsText);
        var button = Layer.DrawnTexts.First(t => t.Kind == GuiTextKind.Label && t.Text.StartsWith("FPS: ", StringComparison.Ordinal)).Rect;
        CLog.Error("boom");
        Host.RunFrame();
        Assert.StartsWith("<color=#ff0000ff>", system.FpsText);

        Host.Input.Click(new System.Numerics.Vector2(button.Center.X, Host.ScreenHeight - button.Center.Y));
        Assert.True(Host.RunUntil(() => system.ShowFullWindow, 5));
        Host.RunFrames(2);

        var tabs = Layer.DrawnTexts.Where(t => t.Kind == GuiTextKind.Tab).Select(t => t.Text).ToList();
        Assert.Equal(["游戏日志", "Information", "Profiler", "Other", "关闭"], tabs);
        Assert.Contains(Layer.DrawnTexts, t => t.Text.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Quitting_shuts_the_pages_down_so_the_reporter_settings_are_saved()
    {
        SDKToolManager.IsDebugVer = true;
        var system = StartConsole();
        system.m_ConsoleWindow.showTime = true;

        Host.Quit();

        Assert.Contains("\"Reporter_showTime\":\"1\"", File.ReadAllText(Path.Combine(Home, EnginePrefs.FileName)), StringComparison.Ordinal);
    }

    private static GMWindow? GMWindowOf(DebuggerSystem system) => GMWindow.MayShow ? system.GetComponent<GMWindow>() : null;
}
