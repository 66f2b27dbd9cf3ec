/*
 * Runs whole starts by stepping frames until a condition holds, and records the type name of each
 * screen as its open message arrives. The tests compare that record, the order of the log lines
 * and the recorded start failure with what a normal start, a missing scene bundle, a missing
 * template and an exit should give. Whatever is meant to break a start, such as the folder
 * override or the null template, has to be in place before StartMineGame or StartUntilMainUI is
 * called.
 */
using GameFramework.Tests.Start;
using Platform.Files;
using Proj_Pelloway;
using Proj_Pelloway.Procedure;
using Proj_Pelloway.UI.MainMenu;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>The shipped game started headless on its packaged bundles, up to the in-level screen and out again.</summary>
public sealed class GameStartTests : ShippedGameFixture
{
    /// <summary>
    /// Names stay in order of arrival and duplicates are kept, so a screen that opened twice would
    /// break the exact comparison in the first test.
    /// </summary>
    private readonly List<string> _opened = new();

    public GameStartTests()
    {
        // Added before any test starts the game, so the earliest screens are recorded too. The
        // first argument of the message is the screen itself.
        MsgDispatcher.AddEventListener(BaseUI.OpenUIMessage, args => _opened.Add(args![0]!.GetType().Name));
    }

    private void StartUntilMainUI()
    {
        StartMineGame();
        RunUntil(() => Screens.GetUI<MainUI>() is { IsInstance: true } && _opened.Contains(nameof(MainUI)));
    }

    [Fact]
    public void The_start_shows_the_loading_bar_to_its_end_then_the_in_level_screen_over_the_saved_level()
    {
        StartMineGame();
        RunUntil(() => Screens.GetUI<LoadingUI>() is { IsInstance: true });
        // The reference is taken while the loading screen exists, because GetUI gives null for it
        // once the in-level screen has opened, and its slider is checked only then.
        var loading = Screens.GetUI<LoadingUI>()!;
        RunUntil(() => _opened.Contains(nameof(MainUI)));

        Assert.True(loading.SliderFinished);
        Assert.Null(Screens.GetUI<LoadingUI>());
        Assert.Equal([nameof(MaskRayUI), nameof(LoadingUI), nameof(MainUI)], _opened);
        var order = LogOrder("预加载完成", "显示主UI", "Loading Main from scene/main.scene.gbundle bundle");
        // A missing line counts as -1. The sort check below would not catch it in first place: -1,
        // 4, 9 is already in ascending order.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.NotNull(MaskRayUI.Instance);
        Assert.True(UIControl.I.IsMainUITop);
        Assert.Equal([GameDebugCommands.AddProps, GameDebugCommands.NextLevel, GameDebugCommands.AddGold, GameDebugCommands.ChangeScore, GameDebugCommands.SetChannel],
            DebugCostomControl.FunctionNames);
        WaitForCustomer();
        ChooseCustomer();
    }

    [Fact]
    public void A_main_scene_that_fails_to_load_still_ends_on_the_in_level_screen()
    {
        AppFolders.StreamingAssetsOverride = StreamingWithoutMainScene();

        StartUntilMainUI();
        Host.RunFrames(2);

        // Without the scene there is no hold, yet the screen opens, and the failure is still
        // recorded under the bundle's name.
        Assert.Null(GridEntity.Instance);
        Assert.Equal(1, Log.Count("没有可换的顾客，保留当前顾客"));
        Assert.Equal("scene/main.scene.gbundle", global::Platform.Hosting.StartFailure.Current?.File);
    }

    /// <summary>The in-level screen's template failing to load ends the start on the failure screen, naming the template.</summary>
    [Fact]
    public void An_in_level_screen_that_does_not_load_ends_on_the_failure_screen()
    {
        var template = "UI/MainMenu/" + nameof(MainUI) + BundleNaming.TemplateExtension;
        // The factory is found but yields no object, so the start meets an empty template rather
        // than an unknown name.
        GeneratedBundles.Register(template, () => null);

        StartMineGame();
        RunUntil(() => global::Platform.Hosting.StartFailure.Current is not null);

        Assert.Equal(template, global::Platform.Hosting.StartFailure.Current!.File);
        Assert.Equal(1, Log.Count("界面[MainUI]的模板未生成对象"));
    }

    [Fact]
    public void A_pause_reports_the_seconds_of_the_step_so_far_and_leaving_reports_the_rest_once_then_saves_and_exits()
    {
        StartUntilMainUI();
        var time = GameFrameEntry.GetModule<TimeModule>();
        var timerId = GameFrameEntry.GetModule<ProcedureManager>().GetProcedure<ProcedureStarGame>()!.PlayTimeTimerId;
        // The list is read again after the exit without being fetched anew, so it has to be the
        // live list and not a snapshot.
        var reports = ReportManager.Instance.PlayTimeReports;
        Assert.True(Host.RunUntil(() => time.GetLoopTimerValue(timerId) >= 12, 600));

        Host.Focused = false;
        Host.RunFrame();
        Host.Focused = true;
        Host.RunFrames(30);

        // Losing the focus reports the 12 seconds at once. Getting it back and running 30 more
        // frames adds no second report.
        Assert.Equal([12], reports);
        var exits = new List<string>();
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.MineGameExitLogic, _ => exits.Add("logic"));
        MsgDispatcher.AddEventListener(MineGameMain.ExitGameEvent, _ => exits.Add("exit"));
        MsgDispatcher.SendMessage(GameFramework.GlobalEventType.ReadyExitGame);
        Host.RunFrames(3);

        Assert.Equal(["logic", "exit"], exits);
        Assert.Equal(2, reports.Count);
        // Only the time since the pause is left to report. A value of 12 or more would mean that
        // the seconds already reported were counted twice.
        Assert.InRange(reports[1], 0, 2);
        Assert.Empty(DebugCostomControl.FunctionNames);
        Assert.True(File.Exists(UserDataPrefs.FilePath));
    }

    /// <summary>A copy of the packaged folder whose "Main" scene bundle has gone missing.</summary>
    private string StreamingWithoutMainScene()
    {
        var copy = Folder.File("broken-streaming");
        foreach (var file in Directory.GetFiles(GameStreaming, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(GameStreaming, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // File.Copy throws when the target exists, so the copy needs a folder that holds none
            // of these files yet.
            File.Copy(file, target);
        }
        var folder = Path.Combine(copy, GamePath.PlatformFolder, AppSetting.DefaultMineGameName);
        // The bundle list is stored encrypted, one bundle a line with fields split by "|". Single
        // throws if the scene is listed not at all or twice, so a changed package stops the test
        // here.
        var line = LocalFileCrypto.ReadEncryptedTextFile(Path.Combine(folder, AppSetting.ABFiles))
            .Split('\n').Single(l => l.StartsWith("scene/main.scene.gbundle|", StringComparison.Ordinal));
        // The second field is the file's name on disk. Only that file goes; the list still names
        // the bundle, so the game expects it and fails on loading it.
        File.Delete(Path.Combine(folder, line.Split('|')[1]));
        return copy;
    }
}
