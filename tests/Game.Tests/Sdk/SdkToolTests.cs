/*
 * Drives SDKToolManager through a scripted FakeNativeSdk and a headless engine loop, mostly to pin
 * down when the GM tool may open. Scripts go in first, then InitSDK, then a frame, and then the
 * question is asked from a component's start so that its continuation runs on the main thread.
 * Native answers are posted as messages or passed straight to the callback, and the tests run
 * frames until the task ends. Results are read from the task, the fake's recorded calls, the
 * reported events and the log lines.
 */
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Sdk;

public sealed class SdkToolTests : CoreFixture
{
    /// <summary>
    /// Marks a case in which no callback is posted, so the check can end only by its time-out.
    /// </summary>
    private const string NoAnswer = "none";

    private readonly FakeNativeSdk _native;

    /// <summary>
    /// Runs after the CoreFixture constructor, whereas a field initializer would run before it.
    /// </summary>
    public SdkToolTests() => _native = new FakeNativeSdk();

    private SDKToolManager Tools => SDKToolManager.Instance;

    /// <summary>
    /// The intranet answer and the online parameter are separate ways in, and the parameter can
    /// also close the tool. Code "1" with an empty parameter opens it; code "1" with "2" keeps it
    /// shut though the release toast still shows; code "0" with "1" opens it with the parameter
    /// toast.
    /// </summary>
    public static TheoryData<bool, string, string, bool, string[]> GmCases => new()
    {
        // debug build, intranet answer, "gm_tool_param", may open, toasts
        { true, NoAnswer, "0", true, [] },
        { false, "{\"code\":\"0\"}", "", false, [] },
        { false, "{\"code\":\"1\"}", "", true, [SDKToolManager.ReleaseGmToast] },
        { false, "{\"code\":\"1\"}", "2", false, [SDKToolManager.ReleaseGmToast] },
        { false, "{\"code\":\"0\"}", "1", true, [SDKToolManager.GmParamToast] },
        { false, "{\"code\":\"abc\"}", "", false, [] },
        { false, "not json", "", false, [] },
        { false, NoAnswer, "", false, [] },
    };

    [Theory]
    [MemberData(nameof(GmCases))]
    public void The_gm_tool_opens_in_a_debug_build_on_the_intranet_or_by_the_online_switch(
        bool debugBuild, string answer, string param, bool opens, string[] toasts)
    {
        var gm = StartAndAsk(debugBuild, param);
        if (answer != NoAnswer)
        {
            Answer(answer);
        }

        // The 400 frames are a ceiling, so a check that never completes fails here and does not
        // hang the run. In the unanswered cases they must be enough for the default time-out to
        // pass.
        Assert.True(Host.RunUntil(() => gm.IsCompleted, 400), "the GM check never ended");
        Assert.Equal(opens, gm.Result);
        // The fake answers every online parameter alike, "NetDType" too, whose illegal-mode toast is not the GM tool's.
        Assert.Equal(toasts, ToastsShown().Where(t => t is not (SDKToolManager.TestPackageToast or SDKToolManager.IllegalDomainModeToast)));
        // A debug build is let in without asking the native side at all.
        Assert.Equal(debugBuild ? 0 : 1, _native.Calls.Count(c => c.Method == "checkTestModeStatic"));
        Assert.Equal(toasts.Contains(SDKToolManager.ReleaseGmToast) ? 1 : 0,
            ReportManager.Instance.SentEvents.Count(e => e.Json.Contains("gmtool_showlog", StringComparison.Ordinal)));
        // The pattern groups as (NoAnswer or "not json") and then requires a non-debug build. The
        // code "abc" is valid JSON, so it counts as not intranet without a warning.
        var unread = answer is NoAnswer or "not json" && !debugBuild;
        Assert.Equal(unread ? 1 : 0, Lines.Count(l => l.Severity == LogSeverity.Warning && l.Text.Contains("按非内网处理", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_an_answer_the_check_waits_its_real_time_out_and_not_a_frame_less()
    {
        VLQSDKManager.InitSDK();
        Tools.IntranetTimeoutSeconds = 2d;
        var gm = AskInFrame();
        var asked = EngineTime.RealTimeSinceStartup;

        Assert.True(Host.RunUntil(() => gm.IsCompleted, 200));
        Assert.InRange(EngineTime.RealTimeSinceStartup - asked, 2d, 2.2d);
        // A time-out also counts as a finished check; being over and being on the intranet are two
        // separate flags.
        Assert.True(Tools.IsIntranetCheckOver);
        Assert.False(Tools.IntranetResult);
    }

    [Fact]
    public void Two_checks_in_flight_both_ask_and_both_end_with_the_first_answer_after_the_later_one()
    {
        // StartAndAsk already initialises the SDK, so the second question needs only its own
        // frame. The answer is posted after both, because a new check clears the earlier verdict.
        var (first, second) = (StartAndAsk(debugBuild: false, param: ""), AskInFrame());
        Answer("{\"code\":\"1\"}");

        Assert.True(Host.RunUntil(() => first.IsCompleted && second.IsCompleted, 10));
        Assert.True(first.Result && second.Result);
        Assert.Equal(2, _native.Calls.Count(c => c.Method == "checkTestModeStatic"));
    }

    [Fact]
    public void An_intranet_answer_opens_the_log_and_a_new_check_clears_the_verdict()
    {
        VLQSDKManager.InitSDK();
        // Switched off first, so that only the callback can account for the log being on
        // afterwards.
        CLog.SetIsShowLog(false);

        // The code is a JSON number here and a string in GmCases; both forms are accepted.
        Tools.checkTestModeCallback("{\"code\":1}");
        Assert.True(CLog.IsShowLog);
        Assert.True(Tools.IntranetResult && Tools.IsIntranetCheckOver);

        // The returned value is not needed: starting the check is what resets both flags.
        Tools.IsIntranet();
        Assert.False(Tools.IntranetResult || Tools.IsIntranetCheckOver);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void Only_a_test_package_of_a_debug_build_says_so_as_it_starts(bool debugBuild, bool versionPackage, int toasts)
    {
        AppSetting.IsVersionPackage = versionPackage;
        _native.Script("isDebugVersion", debugBuild);

        VLQSDKManager.InitSDK();
        Host.RunFrames(2);

        Assert.Equal(toasts, ToastsShown().Count(t => t == SDKToolManager.TestPackageToast));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_home_page_is_in_this_engine_only_for_the_value_1(int engine, bool inEngine)
    {
        _native.Script("getGameHomePageEngineStatic", engine);

        Assert.Equal(inEngine, SDKToolManager.IsGameHomeInEngine);
    }

    [Fact]
    public void The_test_switches_reach_their_classes_and_the_ui_test_query_keeps_its_capital()
    {
        VLQSDKManager.useCommonGameActHelper = false;

        SDKToolManager.IsUITestStatic();
        SDKToolManager.SetAppDebugStatic(2);
        SDKToolManager.GetAppDebugStatic(1);
        SDKToolManager.NotifyGameStart_Override();

        // Class, method spelling and call order must all match exactly. IsUITestStatic starts with
        // a capital while the other three methods do not, so making the names uniform would break
        // this.
        Assert.Equal(
            [(AndroidClass.GameActHelperClassName, "IsUITestStatic"), (AndroidClass.BaseActivityHelperClassName, "setAppDebugStatic"),
                (AndroidClass.BaseActivityHelperClassName, "getAppDebugStatic"), (AndroidClass.GameActHelperClassName, "notifyGameStart")],
            _native.Calls.Select(c => (c.ClassName, c.Method)));
        Assert.Single(LinesContaining("调用安卓setAppDebugStatic: debug[2]"));
    }

    /// <summary>
    /// The scripts must precede InitSDK, since the debug flag is read while the tools wake and is
    /// kept from then on.
    /// </summary>
    private Task<bool> StartAndAsk(bool debugBuild, string param)
    {
        _native.Script("isDebugVersion", debugBuild);
        _native.Script("getOnlineConfigParams", param);
        VLQSDKManager.InitSDK();
        Host.RunFrame();
        return AskInFrame();
    }

    /// <summary>Asks inside a frame, as game code does, so the check resumes on the main thread.</summary>
    private Task<bool> AskInFrame()
    {
        Task<bool>? asked = null;
        // The action runs during RunFrame and fills the captured variable, which is why it can be
        // returned as non-null. The task itself may still be pending.
        new SceneObject("Asker").AddComponent<RunOnStart>().Action = () => asked = Tools.IsCanShowGM();
        Host.RunFrame();
        return asked!;
    }

    /// <summary>
    /// Addresses the callback by object and method name, as a native message does, so callers run
    /// frames afterwards to have it handled.
    /// </summary>
    private static void Answer(string text) => NativeMessages.Post(NativeSdkStandIn.AnswerObject, "checkTestModeCallback", text);

    private IEnumerable<string> ToastsShown() => _native.Calls.Where(c => c.Method == "showToast").Select(c => (string)c.Args[0]!);
}
