/*
 * Runs the game's start component in a simulated host and checks its way into play, its failure
 * ending, the back key, focus changes and the exit. The constructor lays out the manifest, the
 * release flag and the configuration bundle before a test creates the component. Start then runs
 * frames until the static EnterGame flag turns true, while tests that need other conditions create
 * the component themselves. Results are read from the log, from messages sent through
 * MsgDispatcher and from the calls NativeSdkStandIn recorded.
 */
using GameFramework.Tests.Start;
using Platform.Hosting;
using Platform.Input;
using Platform.NativeSdk;
using Platform.Scene;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

public sealed class MineGameMainTests : StartFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this set-up precedes every test body, and a
    /// test may still replace a registration before it creates the component.
    /// </summary>
    public MineGameMainTests()
    {
        WriteManifest("3|2026-01-01\n");
        AppSetting.IsReleaseAB = true;
        // A configuration bundle with a placeholder table: the game's own tables read as empty.
        GeneratedBundles.RegisterText(BundleNaming.ConfigBundlePath, "SampleConfig", "[]");
    }

    /// <summary>
    /// Returns once EnterGame is true, so a caller acts on a game already in play; anything the
    /// chain reads on its way must be set before this call.
    /// </summary>
    private MineGameMain Start()
    {
        var main = new SceneObject(nameof(MineGameMain)).AddComponent<MineGameMain>();
        RunUntil(() => MineGameMain.EnterGame);
        return main;
    }

    [Fact]
    public void The_chain_runs_in_order_registers_the_four_controllers_and_enters_play()
    {
        var main = Start();

        var order = LogOrder("VersionMondule初始化完成", "资源模块初始化完成，开始初始化其他次级模块", "核心模块初始化完成",
            "OpenLoadingUI", "LoadingUIOpen", "ConfigLoadOver", "开始初始化进游戏前的逻辑", "当前渠道: ", "开始游戏",
            "Enter 'Proj_Pelloway.Procedure.ProcedurePreLoad' procedure.", "预加载完成", "Enter 'Proj_Pelloway.Procedure.ProcedureStarGame' procedure.",
            "显示主UI");
        // A text missing from the log shows up as -1. This check is needed beside the next one,
        // because a list such as -1, 4, 9 is sorted and would pass as in order.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.True(main.isGameUpdate);
        Assert.False(main.isResourcesUpdate);
        Assert.Equal(AppSetting.DefaultMineGameName, AppSetting.MineGameName);
    }

    /// <summary>Without its configuration bundle the start ends on the failure screen, naming the bundle, before the game starts.</summary>
    [Fact]
    public void Without_the_configuration_bundle_the_start_ends_on_the_failure_screen()
    {
        // Takes the place of the constructor's text under the same path, and must come before the
        // component starts loading.
        GeneratedBundles.Register(BundleNaming.ConfigBundlePath, () => null);
        // Start would wait for EnterGame, which has to stay false in this run, so the component is
        // created directly.
        new SceneObject(nameof(MineGameMain)).AddComponent<MineGameMain>();

        RunUntil(() => StartFailure.Current is not null);
        // The extra frames give a chain that wrongly ran on after the failure time to log the
        // game's start, which the count below would show.
        Host.RunFrames(5);

        Assert.Equal(BundleNaming.ConfigBundlePath, StartFailure.Current!.File);
        Assert.Equal(0, Log.Count("开始游戏"));
        Assert.False(MineGameMain.EnterGame);
    }

    [Fact]
    public void Escape_during_play_is_the_back_key_and_asks_for_the_exit_dialog()
    {
        Start();
        var backKeys = 0;
        // Added only once play is reached, so the count covers just the key press below.
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AndroidBackKey, _ => backKeys++);

        Host.Input.KeyDown(Key.Back);
        Host.Input.KeyUp(Key.Back);
        Host.RunFrames(2);

        Assert.Equal(1, backKeys);
        Assert.Single(NativeSdkStandIn.CallsOf(NativeSdkStandIn.ExitDialogMethod));
        // The key only asks for the dialog; quitting is left to what follows from it.
        Assert.False(Host.QuitRequested);
    }

    [Fact]
    public void The_chain_reaches_language_sdk_audio_and_analytics()
    {
        var main = new SceneObject(nameof(MineGameMain)).AddComponent<MineGameMain>();
        // Set before the frames run, because the chain hands the id to the SDK on its way to play.
        // The number 3001 arrives there as the text "3001".
        main.gameId = 3001;
        RunUntil(() => MineGameMain.EnterGame);

        Assert.NotNull(GameFrameEntry.HaveModule<LangModule>());
        Assert.Single(NativeSdkStandIn.CallsOf("notifyGameStart"));
        Assert.Equal(["3001"], Assert.Single(NativeSdkStandIn.CallsOf("setGameId")).Args);
        Assert.True(AudioManager.Instance.IsInit);
        Assert.Equal(60, DisplaySettings.TargetFrameRate);
        Assert.Contains(Log.Lines, l => l.Message.Contains("[SDK:]", StringComparison.Ordinal) && l.Message.EndsWith("调用安卓setGameId: gameId[3001]", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Lines, l => l.Severity == global::Platform.Logging.LogSeverity.Warning && l.Message.StartsWith("[DesktopSDK]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Out of play a focus loss does nothing. In play it pauses and saves, but with a video showing
    /// it only saves. A focus gain in play sends the pause message again, with false, and saves
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false)]
    [InlineData(true, false, false, true, true)]
    [InlineData(true, true, false, false, true)]
    [InlineData(true, false, true, true, false)]
    public void Focus_changes_pause_and_save_only_in_play(bool enterGame, bool lookingAtVideo, bool gainFocus, bool pauses, bool saves)
    {
        Start();
        // Overwritten after the full start, so the rows differ only in the flags and not in how
        // far the game was built up.
        MineGameMain.EnterGame = enterGame;
        GlobalData.IsLookVideo = lookingAtVideo;
        var pauseArgs = new List<object?>();
        MsgDispatcher.AddEventListener(GlobalEventType.GamePause, args => pauseArgs.Add(args![0]));
        // A gain needs a loss before it. The messages and log lines of that loss are cleared so
        // that only the gain is counted.
        if (gainFocus)
        {
            Host.Focused = false;
            Host.RunFrame();
            pauseArgs.Clear();
            Log.Clear();
        }
        UserDataPrefs.SetInt("focus-test", 7);

        Host.Focused = gainFocus;
        Host.RunFrame();

        Assert.Equal(1, Log.Count("OnApplicationFocus：" + (gainFocus ? "True" : "False")));
        // The argument is the opposite of the focus: a loss sends true to pause, a gain sends
        // false to resume.
        Assert.Equal(pauses ? [!gainFocus] : [], pauseArgs);
        Assert.Equal(saves ? 1 : 0, Log.Count("数据存储完成"));
    }

    [Fact]
    public void After_ExitGame_nothing_updates_any_more_and_the_start_object_is_gone()
    {
        // The probe is in place before the game starts, so its counter can show whether module
        // updates go on after the exit.
        var probe = GameFrameEntry.GetModule<UpdateProbeModule>();
        GameFrameEntry.Initialize(probe, null);
        var main = Start();

        MsgDispatcher.SendMessage(MineGameMain.ExitGameEvent);
        Host.RunFrame();
        // Read after the frame that follows the exit message, so updates up to that point are
        // allowed; the three frames after it must add none.
        var updates = probe.Updates;
        Host.RunFrames(3);

        Assert.Equal(updates, probe.Updates);
        Assert.True(main.isExit);
        Assert.False(MineGameMain.EnterGame);
        Assert.Null(SceneObject.Find(nameof(MineGameMain)));
        Assert.Equal(1, Log.Count("客户端逻辑退出完成，开始释放资源"));
    }
}
