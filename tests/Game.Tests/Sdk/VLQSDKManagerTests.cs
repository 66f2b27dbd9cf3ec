/*
 * Tests VLQSDKManager: how its scene object is made and destroyed, how its switches are worked
 * out, and how native messages, the back key and the test-mode gestures turn into events. Native
 * messages are posted by object and method name, and a frame must run before their effect is
 * checked. The constructor subscribes to the test-mode message, so the gesture tests just count
 * what arrives. The VideoButton component at the end records the states the manager gives a bound
 * button.
 */
using System.Numerics;
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Platform.Input;
using Platform.NativeSdk;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace GameFramework.Tests.Sdk;

public sealed class VLQSDKManagerTests : CoreFixture
{
    private readonly List<object?[]?> _testModes = new();
    private readonly List<string> _backPressed = new();

    public VLQSDKManagerTests()
    {
        // Keeps the whole argument array of each message, so a test can check both how many came
        // and what they carried.
        MsgDispatcher.AddEventListener(GlobalEventType.AppChangeTestMode, args => _testModes.Add(args));
    }

    [Fact]
    public void The_first_start_adds_the_five_components_in_order_and_later_starts_only_log_again()
    {
        // The second call must leave the component list as it is, although its log line is written
        // again.
        VLQSDKManager.InitSDK();
        VLQSDKManager.InitSDK();

        var obj = VLQSDKManager.Instance.SceneObject;
        Assert.Equal(
            [typeof(VLQSDKManager), typeof(AdsManager), typeof(ReportManager), typeof(AppInfoManager), typeof(AppUserManager), typeof(SDKToolManager)],
            obj.Components.Select(c => c.GetType()));
        Assert.Equal(World.PersistentSceneName, obj.SceneName);
        Assert.Equal(2, LinesContaining("初始化SDK: useCommonGameActHelper=True 请确保请确保keep_sign_code=0").Count());
        Assert.Same(AppUserManager.Instance, obj.GetComponent<AppUserManager>());
        Assert.True(VLQSDKManager.Instance.IsInstance);
    }

    [Fact]
    public void A_manager_object_found_in_the_scene_is_used_and_not_made_to_survive_scene_loads()
    {
        // The object has to exist before Instance is first used, because the manager looks for it
        // by this name before making its own.
        var placed = new SceneObject(VLQSDKManager.ObjectName);

        Assert.Same(placed, VLQSDKManager.Instance.SceneObject);
        Assert.NotEqual(World.PersistentSceneName, placed.SceneName);
        Assert.False(VLQSDKManager.Instance.IsInstance);
    }

    [Fact]
    public void Shutdown_destroys_the_components_and_the_next_use_makes_a_new_manager()
    {
        VLQSDKManager.InitSDK();
        var first = VLQSDKManager.Instance;

        VLQSDKManager.Shutdown();
        // A frame runs before the checks so that the destruction has taken effect.
        Host.RunFrame();

        Assert.True(first.IsDestroyed);
        Assert.Null(AdsManager.Instance);
        Assert.NotSame(first, VLQSDKManager.Instance);
        // IsInstance was true after InitSDK; this manager was made by use alone, so it reads
        // false.
        Assert.False(VLQSDKManager.Instance.IsInstance);
    }

    /// <summary>
    /// DesignMode and ShowGameBanHao are open at "0", DrawVideo at "1" but not at "2", and the
    /// yes-or-no queries at "true". Values 18 and 19 have no rule, so they stay false even though
    /// the native side answers "1".
    /// </summary>
    [Theory]
    [InlineData(SDKOpenFunction.DesignMode, "getDesignModeStatic", "0", true)]
    [InlineData(SDKOpenFunction.DesignMode, "getDesignModeStatic", "1", false)]
    [InlineData(SDKOpenFunction.ShowGameBanHao, "getGameBanHaoType", "0", true)]
    [InlineData(SDKOpenFunction.ShowGameBanHao, "getGameBanHaoType", "1", false)]
    [InlineData(SDKOpenFunction.DrawVideo, "getDrawVideoButtonStatusStatic", "1", true)]
    [InlineData(SDKOpenFunction.DrawVideo, "getDrawVideoButtonStatusStatic", "2", false)]
    [InlineData(SDKOpenFunction.DrawVideo, "getDrawVideoButtonStatusStatic", "0", false)]
    [InlineData(SDKOpenFunction.InstallVersion, "isInstallVersion", "true", true)]
    [InlineData(SDKOpenFunction.InstallVersion, "isInstallVersion", "false", false)]
    [InlineData(SDKOpenFunction.FirstStartVer, "isFirstStartVer", "true", true)]
    [InlineData(SDKOpenFunction.IsWifi, "isWifi", "true", true)]
    [InlineData(SDKOpenFunction.isRootSystem, "isRootSystem", "true", true)]
    [InlineData(SDKOpenFunction.ShowMoreGameStatic, "showMoreGameStatic", "true", true)]
    [InlineData(SDKOpenFunction.ShowRealName, "isShowRealNameRegistration", "true", true)]
    [InlineData(SDKOpenFunction.ShowContactInfo, "isShowContactInformation", "true", true)]
    [InlineData(SDKOpenFunction.ShowOppoGameCenter, "canShowOppoGameCenterStatic", "true", true)]
    [InlineData(SDKOpenFunction.PrivacyRecall, "showPrivacyRecallStatic", "true", true)]
    [InlineData((SDKOpenFunction)18, "isSupportIap", "1", false)]
    [InlineData((SDKOpenFunction)19, "isNeedResotre", "1", false)]
    public void Each_switch_computes_by_its_rule_and_values_without_one_read_false(SDKOpenFunction function, string method, string answer, bool open)
    {
        // Scripted before Instance is first used, so the state is worked out from this answer.
        NativeSdkStandIn.SetAnswer(method, answer);

        Assert.Equal(open, VLQSDKManager.Instance.GetState(function));
    }

    [Fact]
    public void With_the_video_switch_off_a_new_video_state_changes_nothing()
    {
        var manager = VLQSDKManager.Instance;
        var button = VideoButton();
        manager.SetSDKFunctionState(SDKOpenFunction.AdsVideo, false);
        manager.SetSDKFunctionState(SDKOpenFunction.VideoIsReady, false);
        // The binding takes the UiButton, while the states arrive at the VideoButton component on
        // the same object.
        manager.BindFunctionBtn(SDKOpenFunction.AdsVideo, [button.GetComponent<UiButton>()!], []);

        manager.ChangeVideoBtnState(true);
        Assert.False(manager.GetSDKOpenFunctionState(SDKOpenFunction.VideoIsReady, false));
        Assert.Empty(button.States);

        // With the switch on, the same call gets through: true gives the button Active and false
        // gives it ActiveNotClick.
        manager.SetSDKFunctionState(SDKOpenFunction.AdsVideo, true);
        manager.ChangeVideoBtnState(true);
        manager.ChangeVideoBtnState(false);
        Assert.False(manager.GetSDKOpenFunctionState(SDKOpenFunction.VideoIsReady, false));
        Assert.Equal([BtnState.Active, BtnState.ActiveNotClick], button.States);
    }

    /// <summary>
    /// The code is raised as text whether it came as a number or a string. An empty code and
    /// unreadable data raise nothing and log one line instead.
    /// </summary>
    [Theory]
    [InlineData("onBackPressedCallback", "{\"code\":0}", "0")]
    [InlineData("onBackPressedCallback", "{\"code\":\"0\"}", "0")]
    [InlineData("onBackPressedCallbackIOS", "{\"code\":\"2\"}", "2")]
    [InlineData("onBackPressedCallback", "{\"code\":\"\"}", null)]
    [InlineData("onBackPressedCallback", "not json", null)]
    public void The_back_key_answer_raises_its_code_as_text_and_an_empty_one_is_invalid(string method, string data, string? code)
    {
        VLQSDKManager.Instance.BackPressed += _backPressed.Add;

        NativeMessages.Post(VLQSDKManager.ObjectName, method, data);
        Host.RunFrame();

        Assert.Equal(code is null ? [] : [code], _backPressed);
        Assert.Equal(code is null ? 1 : 0, LinesContaining("callback data invalid").Count());
    }

    [Fact]
    public void A_start_game_request_reaches_the_stored_callback_or_is_dropped_without_one()
    {
        var started = new List<string>();
        // Reading Instance creates the object that the messages are addressed to.
        _ = VLQSDKManager.Instance;
        NativeMessages.Post(VLQSDKManager.ObjectName, "showEngineGame", "{\"gameName\":\"Early\"}");
        // This frame delivers the early request while no callback is stored; without it the
        // request would be waiting when the callback is added.
        Host.RunFrame();
        VLQSDKManager.AdddStartGameAction(started.Add);
        NativeMessages.Post(VLQSDKManager.ObjectName, "showEngineGame", "{\"gameName\":\"Proj_Pelloway\"}");
        // An answer without a gameName still reaches the callback, as empty text.
        NativeMessages.Post(VLQSDKManager.ObjectName, "showEngineGame", "{}");
        Host.RunFrame();

        Assert.Equal(["Proj_Pelloway", ""], started);
        Assert.Single(LinesContaining("没有启动游戏的回调"));
    }

    [Fact]
    public void Losing_focus_on_the_native_side_becomes_a_message()
    {
        var sent = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.ApplicationWillResignActive, _ => sent++);
        _ = VLQSDKManager.Instance;

        // The message's data has no bearing on the result; its arrival alone sends one
        // ResignActive message.
        NativeMessages.Post(VLQSDKManager.ObjectName, "applicationWillResignActive", "ignored");
        Host.RunFrame();

        Assert.Equal(1, sent);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void Escape_is_the_back_key_once_started_unless_ignored(bool started, bool ignored, int expected)
    {
        var backKeys = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.AndroidBackKey, _ => backKeys++);
        if (started)
        {
            VLQSDKManager.InitSDK();
        }
        // This line creates the manager even when InitSDK was not called, so the third row shows
        // that a manager which merely exists does not react to the key.
        VLQSDKManager.Instance.IsIgnoreBackKey = ignored;

        Host.PressKey(Key.Back);

        Assert.Equal(expected, backKeys);
        Assert.Equal(expected, NativeSdkStandIn.CallsOf(NativeSdkStandIn.ExitDialogMethod).Count());
    }

    /// <summary>
    /// A time scale of 0 stands for a paused game, where the taps must still count. The last row
    /// shows that ignoring the back key does not block the gesture.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0f, false)]
    [InlineData(0f, true)]
    public void Five_quick_taps_in_the_top_or_bottom_band_switch_to_test_mode_whatever_the_time_scale(float timeScale, bool ignoreBackKey)
    {
        VLQSDKManager.InitSDK();
        VLQSDKManager.Instance.IsIgnoreBackKey = ignoreBackKey;
        EngineTime.TimeScale = timeScale;

        // Four taps in one band and a fifth in the opposite one add up to five, so both bands
        // share one count.
        TapAt(1250f, 4);
        Assert.Empty(_testModes);
        TapAt(30f, 1);

        var message = Assert.Single(_testModes);
        Assert.Equal([1], message!);
        Assert.Single(LinesContaining("触发测试模式："));
    }

    /// <summary>
    /// The last row presses control twice and no shift, so the D key alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(Key.LeftControl, Key.LeftShift, 1)]
    [InlineData(Key.RightControl, Key.RightShift, 1)]
    [InlineData(Key.LeftControl, Key.LeftControl, 0)]
    public void Ctrl_shift_d_switches_to_test_mode_as_the_taps_do(Key control, Key shift, int messages)
    {
        VLQSDKManager.InitSDK();
        Host.Input.KeyDown(control);
        Host.Input.KeyDown(shift);
        // The modifiers are already held for a frame when D goes down.
        Host.RunFrame();

        Host.Input.KeyDown(Key.D);
        Host.RunFrame();

        Assert.Equal(messages, _testModes.Count);
        Assert.Equal(messages, LinesContaining("触发测试模式：").Count());
    }

    /// <summary>
    /// The first row breaks the run with a tap at 640 and a pause of 3 frames, far below a second.
    /// The second has no such tap and pauses 45 frames, which is 1.5 s at 30 frames a second.
    /// </summary>
    [Theory]
    [InlineData(640f, 0.1)]
    [InlineData(null, 1.5)]
    public void A_tap_between_the_bands_or_a_pause_of_over_a_second_even_at_time_scale_0_starts_the_count_again(float? middleTap, double pauseSeconds)
    {
        VLQSDKManager.InitSDK();
        // Scaled time stands still here, so the pause can end the count only if it is measured in
        // unscaled time.
        EngineTime.TimeScale = 0f;

        TapAt(20f, 4);
        if (middleTap is { } height)
        {
            TapAt(height, 1);
        }
        Host.RunFrames((int)(pauseSeconds * 30));
        // This is the fifth tap in the band, which would switch to test mode had the count not
        // begun again.
        TapAt(20f, 1);

        Assert.Empty(_testModes);
    }

    /// <summary>
    /// The horizontal position is fixed because the tests vary the height alone.
    /// </summary>
    private void TapAt(float height, int times)
    {
        for (var i = 0; i < times; i++)
        {
            Host.Tap(new Vector2(360f, height));
        }
    }

    private static VideoButton VideoButton()
    {
        var obj = new SceneObject("Video");
        obj.AddComponent<UiButton>();
        return obj.AddComponent<VideoButton>();
    }
}

/// <summary>
/// Records states in the order they are set, so a test can compare the sequence; show and hide
/// requests leave no trace.
/// </summary>
internal sealed class VideoButton : Component, IVLQVideoBtn
{
    public List<BtnState> States { get; } = new();

    public void SetButtonState(BtnState state) => States.Add(state);

    public void VideoBtnShow(bool show) { }
}
