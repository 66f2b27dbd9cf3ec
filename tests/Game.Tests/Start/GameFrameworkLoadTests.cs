/*
 * Drives the boot scene's GameFrameworkLoad component through its ways out: waiting for a game,
 * starting a chosen one, handing over to another engine, or going to the menu. The constructor
 * registers the boot scene and a game scene that only counts how often it is built. Tests set
 * GlobalData and GameFrameEntry first, enter the scene, and then run frames by hand, because the
 * modules come up over several frames. Results are read from the log, the recorded native calls
 * and the module list.
 */
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Scene;

namespace GameFramework.Tests.Start;

public sealed class GameFrameworkLoadTests : StartFixture
{
    /// <summary>
    /// Raised by the scene's factory, so zero means the game scene was not built.
    /// </summary>
    private int _gameScenesBuilt;

    public GameFrameworkLoadTests()
    {
        GameFrameworkLoad.Register(Host.World);
        Host.World.Scenes.Register(GameFrameworkLoad.GameSceneName, () => _gameScenesBuilt++);
    }

    /// <summary>
    /// Loading takes effect while frames run, so they are part of entering the scene.
    /// </summary>
    private void EnterBootScene()
    {
        Host.World.Scenes.Load(GameFrameworkLoad.SceneName);
        Host.RunFrames(2);
    }

    /// <summary>
    /// Valid only after EnterBootScene; before that there is no such object to find.
    /// </summary>
    private static GameFrameworkLoad Boot => SceneObject.Find(GameFrameworkLoad.SceneName)!.GetComponent<GameFrameworkLoad>()!;

    [Fact]
    public void A_first_arrival_without_a_game_waits_and_a_second_asks_for_the_other_engines_game()
    {
        GlobalData.EngineType = 2;
        GlobalData.GameName = "Elsewhere";
        EnterBootScene();
        // The other engine's game is already named, but the first arrival must only wait. The
        // second one passes it to the native side.
        Assert.Empty(NativeSdkStandIn.CallsOf("showUnionGameStatic"));
        Assert.Equal(1, Log.Count("进入到GameFrameworkLoad场景"));
        Assert.NotNull(VLQSDKManager.StartGameAction);

        EnterBootScene();

        Assert.Equal(["2", "Elsewhere"], Assert.Single(NativeSdkStandIn.CallsOf("showUnionGameStatic")).Args);
        // Handing over to another engine must not bring up any module here.
        Assert.Empty(GameFrameEntry.GetAllModule());
    }

    [Fact]
    public void A_chosen_game_brings_the_modules_up_one_per_frame_then_asks_for_the_game_scene()
    {
        // The version module needs a manifest for the chosen game; the test with the game named
        // Missing shows the boot stopping without one.
        WriteManifest("1|x\n", game: "X");
        EnterBootScene();
        var readyFrames = new Dictionary<string, int>();
        Boot.OnStartGameAction("X");

        // Sixty frames is only an upper limit, so that a boot that hangs fails the assertions and
        // does not loop forever.
        for (var frame = 0; frame < 60 && !GameFrameEntry.IsStarted; frame++)
        {
            Host.RunFrame();
            foreach (var module in GameFrameEntry.GetAllModule().Where(m => m.IsInitialized))
            {
                // TryAdd keeps the first frame in which a module was seen ready; later frames must
                // not overwrite it.
                readyFrames.TryAdd(module.GetType().Name, frame);
            }
        }

        Assert.Equal("X", AppSetting.MineGameName);
        Assert.Equal(1, Log.Count("Loading MineGameMain from scene/minegamemain.scene.gbundle"));
        // Strictly smaller, so two modules becoming ready in the same frame fail as well. A module
        // that was not ready in time fails here too, on the missing key.
        Assert.True(readyFrames["VersionMondule"] < readyFrames["AssetbundleModule"], "the asset-bundle module came up with the version module");
        Assert.True(readyFrames["AssetbundleModule"] < readyFrames["ResourcesModule"], "resources came up with the asset-bundle module");
        Assert.True(GameFrameEntry.IsStarted);
        Assert.Equal(1, Log.Count("模块Initialize完成"));
    }

    [Fact]
    public void A_failed_version_module_stops_the_boot_with_an_error()
    {
        EnterBootScene();
        Boot.OnStartGameAction("Missing");
        Host.RunFrames(30);

        Assert.Equal(0, _gameScenesBuilt);
        Assert.Equal(1, Log.Count("模块[VersionMondule]初始化失败，游戏无法启动", LogSeverity.Error));
    }

    /// <summary>
    /// The two outcomes exclude each other: app name 0 stays in the engine and reports the empty
    /// menu scene, while no chosen game goes to the native home.
    /// </summary>
    [Theory]
    [InlineData("0", 1, 0)]
    [InlineData(GameFrameworkLoad.NoGameChosen, 0, 1)]
    public void A_menu_request_goes_to_the_menu_scene_or_the_native_home(string mineAppName, int errors, int nativeHomes)
    {
        GameFrameEntry.IsGoGameMenu = true;
        GlobalData.MineAppName = mineAppName;
        EnterBootScene();

        Assert.Equal(errors, Log.Count("游戏菜单场景是空的", LogSeverity.Error));
        Assert.Equal(nativeHomes, NativeSdkStandIn.CallsOf("goUnionGameHomeStatic").Count());
    }

    [Fact]
    public void Entering_the_boot_scene_closes_the_open_screens_of_a_registered_ui_module_at_once()
    {
        // GetModule registers the module, which is what gives the boot something to close.
        var ui = GameFrameEntry.GetModule<UIModule>();
        var first = ui.Show<FirstForm>()!;
        var second = ui.Show<SecondForm>()!;

        // No frame runs between this line and the assertions, so the screens must close while the
        // component is being added.
        new SceneObject("Boot").AddComponent<GameFrameworkLoad>();

        Assert.True(first.IsDisposed && second.IsDisposed);
        Assert.Empty(ui.UIList);
    }

    [Fact]
    public void Entering_the_boot_scene_without_a_ui_module_makes_none()
    {
        new SceneObject("Boot").AddComponent<GameFrameworkLoad>();

        // HaveModule only looks and does not create, so asking cannot produce the module whose
        // absence is being checked.
        Assert.Null(GameFrameEntry.HaveModule<UIModule>());
    }

    [Fact]
    public void Switching_games_announces_the_exit_and_returns_to_the_boot_scene()
    {
        var exits = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.ReadyExitGame, _ => exits++);
        // Asking for this engine's own type is not a switch, so no exit is announced.
        GameFrameEntry.StartOtherEngineGame(GameFrameEntry.ThisEngineType, "Mine");
        Assert.Equal(0, exits);

        GameFrameEntry.StartOtherEngineGame(3, "Theirs");
        // The exit, the cleared app name and the return to the boot scene must all be done after a
        // single frame.
        Host.RunFrame();

        Assert.Equal(1, exits);
        Assert.Equal(GameFrameworkLoad.NoGameChosen, GlobalData.MineAppName);
        Assert.Equal(GameFrameworkLoad.SceneName, Host.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// Two separate types, so that both screens are open at once when the boot scene closes them.
    /// </summary>
    private sealed class FirstForm : BaseUI;

    private sealed class SecondForm : BaseUI;
}
