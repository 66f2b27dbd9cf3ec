/*
 * Runs the DebuggerSystem component in a headless host and checks when the console becomes active,
 * which pages it holds and what it draws. The tests set the static build flags before
 * StartConsole, because they decide whether the console opens at once. While it is inactive,
 * registered pages wait as pending records and enter the tree on activation. Drawing and message
 * handling take frames, so the tests run some before reading the GUI layer.
 */
using GameFramework.Debugger;
using Platform.Files;
using Platform.Gui;
using Platform.Logging;
using Platform.NativeSdk;
using Xunit;

namespace GameFramework.Tests.Debugger;

public sealed class DebuggerSystemTests : ConsoleFixture
{
    [Fact]
    public void Outside_a_release_build_the_console_starts_with_the_log_page_first_and_its_standard_pages()
    {
        SDKToolManager.IsDebugVer = true;
        // Registered before the start so that the GM page exists; the icon test adds no function
        // and gets no GM tab.
        DebugCostomControl.AddFunction("加", _ => { });

        var system = StartConsole();

        Assert.True(system.ActiveWindow);
        Assert.Equal(["游戏日志", "GM", "Information", "Profiler", "Other"], RootNames(system));
        // Settings sits inside the Other group, so it is reached by its full path and is absent
        // from the root names.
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
        // A second page under a waiting path adds no record, and the first one is kept: the lookup
        // after activation returns the first page.
        system.RegisterDebuggerWindow("Console", new ConsoleWindow());
        Host.RunFrames(2);
        Assert.False(system.ActiveWindow);
        Assert.Null(GMWindowOf(system));
        Assert.Single(system.PendingWindows);

        // A value of 0 is received and logged but leaves the console closed; only the 1 sent later
        // opens it.
        MsgDispatcher.SendMessage(GlobalEventType.AppChangeTestMode, 0);
        Host.RunFrames(2);
        Assert.False(system.ActiveWindow);
        MsgDispatcher.SendMessage(GlobalEventType.AppChangeTestMode, 1);
        // Activation may take several frames after the message, hence a bounded wait.
        Assert.True(Host.RunUntil(() => system.ActiveWindow, 50));

        Assert.Equal(2, Log.Count("收到消息改变APP测试模式:"));
        Assert.Same(page, system.GetDebuggerWindow("Console"));
        // The waiting page lands after the log page and ahead of the standard ones.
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

        // Returns false because no window was in the tree, yet the waiting record is gone: of the
        // limit plus 5 registered, the limit plus 4 remain.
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
        // FpsText carries colour and bold tags, but the drawn label is recorded without them, so
        // it is searched for by its bare prefix.
        var button = Layer.DrawnTexts.First(t => t.Kind == GuiTextKind.Label && t.Text.StartsWith("FPS: ", StringComparison.Ordinal)).Rect;
        CLog.Error("boom");
        Host.RunFrame();
        Assert.StartsWith("<color=#ff0000ff>", system.FpsText);

        // Input counts y from the bottom and the GUI from the top, so y is flipped: on the
        // 1280-high screen a GUI y of 60 is clicked at 1220.
        Host.Input.Click(new System.Numerics.Vector2(button.Center.X, Host.ScreenHeight - button.Center.Y));
        Assert.True(Host.RunUntil(() => system.ShowFullWindow, 5));
        Host.RunFrames(2);

        var tabs = Layer.DrawnTexts.Where(t => t.Kind == GuiTextKind.Tab).Select(t => t.Text).ToList();
        // The close entry is drawn as a last tab but is not a page; it does not show up in the
        // root names.
        Assert.Equal(["游戏日志", "Information", "Profiler", "Other", "关闭"], tabs);
        Assert.Contains(Layer.DrawnTexts, t => t.Text.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Quitting_shuts_the_pages_down_so_the_reporter_settings_are_saved()
    {
        SDKToolManager.IsDebugVer = true;
        var system = StartConsole();
        // Changes only the value in memory; the preference file is expected to hold it after the
        // shutdown that quitting causes.
        system.m_ConsoleWindow.showTime = true;

        Host.Quit();

        Assert.Contains("\"Reporter_showTime\":\"1\"", File.ReadAllText(Path.Combine(Home, EnginePrefs.FileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives null without looking for the component while GMWindow.MayShow is false.
    /// </summary>
    private static GMWindow? GMWindowOf(DebuggerSystem system) => GMWindow.MayShow ? system.GetComponent<GMWindow>() : null;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_log_page_takes_its_lines_every_frame_whatever_is_shown_and_in_an_inactive_release_build(bool release)
    {
        AppSetting.IsVersionPackage = release;
        SDKToolManager.IsDebugVer = true;
        var system = StartConsole();
        // Moves the selection away, so the log page cannot depend on being the shown page to take
        // its lines.
        system.SelectDebuggerWindow("Other/Settings");

        EngineLog.Warning("while elsewhere");
        Host.RunFrame();

        // Lines wait in threadedLogs until a frame moves them to logs. Checking both lists shows
        // the line was moved and not dropped.
        Assert.Empty(system.m_ConsoleWindow.threadedLogs);
        Assert.Contains(system.m_ConsoleWindow.logs, l => l.condition == "while elsewhere");
    }

    [Fact]
    public void A_sub_group_whose_selected_page_was_removed_shows_nothing_and_keeps_the_console_open()
    {
        SDKToolManager.IsDebugVer = true;
        var system = StartConsole();
        system.RegisterDebuggerWindow("Tools/A", new ConsoleWindow());
        system.RegisterDebuggerWindow("Tools/B", new ConsoleWindow());
        system.SelectDebuggerWindow("Tools/B");
        // B held index 1 and the group keeps that index with only A left, so it has tabs to draw
        // but no selected page.
        system.UnregisterDebuggerWindow("Tools/B");
        system.ShowFullWindow = true;

        Host.RunFrames(3);

        Assert.True(system.ShowFullWindow);
        Assert.Contains(Layer.DrawnTexts, t => t.Kind == GuiTextKind.Tab && t.Text == "A");
    }

    [Fact]
    public void The_gm_page_draws_its_prompt_and_two_buttons_a_row()
    {
        SDKToolManager.IsDebugVer = true;
        DebugCostomControl.AddFunction("one", _ => { });
        DebugCostomControl.AddFunction("two", _ => { });
        DebugCostomControl.AddFunction("three", _ => { });
        var system = StartConsole();
        system.SelectDebuggerWindow(DebugCostomControl.PanelName);
        system.ShowFullWindow = true;

        Host.RunFrames(3);

        Assert.Contains(Layer.DrawnTexts, t => t.Text == "输入对应的数值 多数据用空格分开");
        // Reads the top edge of the first button with this caption: equal values mean the same
        // row, a larger one a lower row.
        float Top(string name) => Layer.DrawnTexts.First(t => t.Kind == GuiTextKind.Button && t.Text == name).Rect.Y;
        Assert.Equal(Top("one"), Top("two"));
        Assert.True(Top("three") > Top("one"));
    }
}
