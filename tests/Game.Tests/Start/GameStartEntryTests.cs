/*
 * Runs the whole start-up chain of GameStartEntry on a headless host, from activating the start
 * object to play, and then focus loss, exit and a failed start. CreateStartObject builds the scene
 * object with a TestGameStart, whose hooks log lines and record what had happened when they ran.
 * The tests run frames until a flag such as EnterGame or IsCoreReady holds, then compare the log,
 * the module list and the SDK calls. EnterGame and the module list are static, so they are read
 * without the entry object.
 */
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Scene;

namespace GameFramework.Tests.Start;

public sealed class GameStartEntryTests : StartFixture
{
    private const string Manifest = "3|2026-01-01\n";

    /// <summary>
    /// The base constructor has already pointed the streaming folder at a temporary one, so this
    /// enciphered manifest lands there.
    /// </summary>
    public GameStartEntryTests() => WriteManifest(Manifest);

    /// <summary>
    /// With withStart false the returned Start is null despite its type, so such a caller must not
    /// use it. With holdPatching true the chain waits until the test calls LoadingUIShow itself.
    /// </summary>
    private (GameStartEntry Entry, TestGameStart Start) CreateStartObject(bool showLog = true, bool holdPatching = false, bool withStart = true)
    {
        var obj = new SceneObject("GameStart");
        // The object stays inactive while components are added and fields set, so that activating
        // it at the end starts them with these settings in place.
        obj.SetActive(false);
        var start = withStart ? obj.AddComponent<TestGameStart>() : null;
        if (start is not null)
        {
            start.HoldPatching = holdPatching;
        }
        var entry = obj.AddComponent<GameStartEntry>();
        entry.AppName = AppSetting.DefaultMineGameName;
        entry.isShowInitGameLog = showLog;
        AppSetting.IsReleaseAB = true;
        obj.SetActive(true);
        return (entry, start!);
    }

    [Fact]
    public void The_chain_brings_the_modules_up_in_order_and_then_runs_the_hooks()
    {
        var (entry, _) = CreateStartObject();
        RunUntil(() => GameStartEntry.EnterGame);

        var order = LogOrder("VersionMondule初始化完成", "资源模块初始化完成", "UI模块初始化完成，开始初始化其他次级模块",
            "核心模块初始化完成", "hook InitPatchManager", "LoadingUIOpen", "ConfigLoadOver", "hook InitConfig",
            "开始初始化进游戏前的逻辑", "hook SetLayerCollisionMatrix", "hook MnieGameProjectSetting", "hook RegisterProcedure",
            "hook RegisterLogicCtr", "开始游戏", "hook StartGame");
        // LogOrder gives -1 for a text that was not logged. That needs its own check, because
        // indexes such as -1, 4, 9 are still sorted and would pass the comparison below.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.True(entry.IsGameRunning);
        // IsCoreReady marks a passing stage: it is false again once the game runs.
        Assert.False(entry.IsCoreReady);
        Assert.Equal(AppSetting.DefaultMineGameName, AppSetting.MineGameName);
        Assert.Equal(
            ["VersionMondule", "AssetbundleModule", "ResourcesModule", "ProcedureManager", "FsmManager", "ObjectPoolManager",
                "TimeModule", "UIModule", "LangModule", "EffectModule", "MineGameLogicModule"],
            GameFrameEntry.GetAllModule().Select(m => m.GetType().Name));
    }

    [Fact]
    public void The_chain_tells_the_sdk_audio_languages_and_reports_at_their_steps()
    {
        var (entry, start) = CreateStartObject();
        entry.gameId = 3100;
        entry.langLibrary = LocalELangLibrary.EN | LocalELangLibrary.JA;
        entry.appDefaultLangType = ELangType.JA;
        RunUntil(() => GameStartEntry.EnterGame);

        // The start component's list of SDK calls at InitConfig has no setGameId, while the one at
        // StartGame does, which places that call between the two hooks. Event reports are filtered
        // out so that they do not disturb the comparison.
        Assert.Equal([NativeSdkStandIn.LocaleLanguageCodeMethod, NativeSdkStandIn.SystemLanguageMethod, "notifyGameStart"], start.SdkCallsAtInitConfig.Where(m => !m.StartsWith("onNewEvent", StringComparison.Ordinal)));
        Assert.Equal(["notifyGameStart", "setGameId"], start.SdkCallsAtStartGame.Where(m => m is "notifyGameStart" or "setGameId"));
        Assert.Equal(["3100"], Assert.Single(NativeSdkStandIn.CallsOf("setGameId")).Args);
        Assert.False(start.AudioUpAtRegisterLogicCtr);
        Assert.True(start.AudioUpAtStartGame);
        Assert.Equal(3100, AppSetting.GameId);
        Assert.Equal(ELangType.JA, GameFrameEntry.GetModule<LangModule>().CurrentLang);
        Assert.Equal(LocalELangLibrary.EN | LocalELangLibrary.JA, GlobalData.localELangLibrary);
        // ReportsAtStartGame cuts the list to the events sent by the time of the StartGame hook,
        // so later events cannot satisfy the check.
        Assert.Equal(["playpeople", "start"], ReportManager.Instance.SentEvents.Take(start.ReportsAtStartGame).Select(e => e.Name).Where(n => n is "playpeople" or "start"));
        Assert.Equal(0, Log.Count("GameID=["));
    }

    [Fact]
    public void Without_a_start_component_only_the_error_is_written_even_with_step_logging_off()
    {
        CreateStartObject(showLog: false, withStart: false);
        // This start never reaches a state to wait for, so a fixed number of frames is run
        // instead.
        Host.RunFrames(5);

        Assert.Equal(1, Log.Count("游戏启动失败，缺少游戏启动入口脚本", LogSeverity.Error));
        Assert.Empty(GameFrameEntry.GetAllModule());
    }

    [Fact]
    public void Step_logging_off_hides_the_step_texts()
    {
        CreateStartObject(showLog: false);
        RunUntil(() => GameStartEntry.EnterGame);

        Assert.Equal(0, Log.Count("核心模块初始化完成"));
        Assert.Equal(0, Log.Count("开始游戏"));
        // The hook's own line is still logged, so the switch hides the step texts and not the
        // whole log.
        Assert.Equal(1, Log.Count("hook StartGame"));
    }

    [Fact]
    public void Only_the_resources_module_advances_until_the_configuration_is_read_then_every_module_does()
    {
        // The probe is registered and initialised before the chain starts, so a count of 0 later
        // means it was held back, not that it was missing.
        var probe = GameFrameEntry.GetModule<UpdateProbeModule>();
        GameFrameEntry.Initialize(probe, null);
        var (entry, start) = CreateStartObject(holdPatching: true);
        RunUntil(() => entry.IsCoreReady);
        Host.RunFrames(3);
        Assert.Equal(0, probe.Updates);

        start.LoadingUIShow();
        RunUntil(() => entry.IsGameRunning);
        Host.RunFrames(3);
        // The frame in which IsGameRunning turned true may already have updated the probe, so
        // three more frames give 3 or 4.
        Assert.InRange(probe.Updates, 3, 4);
    }

    /// <summary>
    /// In play a focus loss pauses and saves; out of play it does neither; while a video is shown
    /// it saves without pausing.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, true, false, true)]
    public void A_focus_loss_pauses_and_saves_only_in_play(bool enterGame, bool lookingAtVideo, bool pauses, bool saves)
    {
        CreateStartObject();
        RunUntil(() => GameStartEntry.EnterGame);
        // Set after the chain has finished, because RunUntil needs the flag to be true first.
        GameStartEntry.EnterGame = enterGame;
        GlobalData.IsLookVideo = lookingAtVideo;
        var pauseArgs = new List<object?>();
        MsgDispatcher.AddEventListener(GlobalEventType.GamePause, args => pauseArgs.Add(args![0]));
        // Gives the save something to write. Setting a value does not create the file by itself,
        // as the case without a save shows.
        UserDataPrefs.SetInt("focus-test", 7);

        Host.Focused = false;
        Host.RunFrame();

        Assert.Equal(1, Log.Count("OnApplicationFocus：False"));
        Assert.Equal(pauses ? [true] : [], pauseArgs);
        Assert.Equal(saves, File.Exists(UserDataPrefs.FilePath));
        Assert.Equal(saves ? 1 : 0, Log.Count("数据存储完成"));
    }

    [Fact]
    public void After_ExitGame_nothing_updates_and_every_listener_is_gone()
    {
        var probe = GameFrameEntry.GetModule<UpdateProbeModule>();
        GameFrameEntry.Initialize(probe, null);
        var (entry, _) = CreateStartObject();
        RunUntil(() => GameStartEntry.EnterGame);
        MsgDispatcher.AddEventListener("Other", _ => { });

        MsgDispatcher.SendMessage(GlobalEventType.ExitGame);
        Host.RunFrame();
        // Counted after the frame that follows the exit message, so updates made during the exit
        // itself do not fail the test.
        var updates = probe.Updates;
        Host.RunFrames(3);

        Assert.Equal(updates, probe.Updates);
        Assert.True(entry.IsExited);
        Assert.False(GameStartEntry.EnterGame);
        Assert.False(MsgDispatcher.HasEventListener("Other"));
        Assert.Null(SceneObject.Find("GameStart"));
        Assert.Null(SceneObject.Find(UpdateManager.ObjectName));
        Assert.Equal(1, Log.Count("客户端逻辑退出完成，开始释放资源"));
        Assert.Single(NativeSdkStandIn.CallsOf("end"));
        Assert.False(AudioManager.Instance.IsInit);
    }

    [Fact]
    public void A_corrupt_manifest_stops_start_up_with_an_error()
    {
        // Replaces the good manifest that the constructor wrote.
        File.WriteAllBytes(ManifestPath(), [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13]);
        CreateStartObject();
        RunUntil(() => GameFrameEntry.GetModule<VersionMondule>().InitError is not null);
        // Gives the chain time to report the error, and to show that it does not go on to the core
        // modules.
        Host.RunFrames(3);

        Assert.Equal(1, Log.Count("游戏启动失败，VersionMondule初始化失败", LogSeverity.Error));
        Assert.Equal(0, Log.Count("VersionMondule初始化完成"));
        Assert.Equal(0, Log.Count("核心模块初始化完成"));
    }
}
