/*
 * Checks what the device facades of SDKToolManager send to the native side and how they read its
 * answers. A FakeNativeSdk records calls and returns values scripted by method name, so a test
 * scripts an answer, calls a facade, then inspects the recorded calls, the result or the log.
 * Where the native side would answer later, the test calls the manager's callback method directly
 * with the answer text. The constructor starts the SDK and clears the calls this made, so that
 * tests count only their own.
 */
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Platform.NativeSdk;

namespace GameFramework.Tests.Sdk;

public sealed class DeviceServiceTests : CoreFixture
{
    private readonly FakeNativeSdk _native;

    public DeviceServiceTests()
    {
        _native = new FakeNativeSdk();
        VLQSDKManager.InitSDK();
        // The fake exists before InitSDK and so records the start-up calls too. Without this
        // clearing, the checks for a single call or for no call would see them.
        _native.Calls.Clear();
    }

    private static SDKToolManager Tools => SDKToolManager.Instance;

    [Fact]
    public void A_notification_goes_out_as_compact_json_with_its_keys_in_order_and_unset_texts_as_null()
    {
        SDKToolManager.CreateNotify(new NotifyData { notifyId = "daily", repeatType = 2, title = "明天见" });

        var (_, method, args) = Assert.Single(_native.Calls);
        Assert.Equal("gameShowDelayNotify", method);
        // The text is compared exactly: no spaces, fixed key order, unset texts written as null
        // rather than left out, and Chinese characters not escaped.
        Assert.Equal(
            "{\"notifyId\":\"daily\",\"content\":null,\"startTimeStr\":null,\"repeatType\":2,\"endTimeStr\":null,\"title\":\"明天见\",\"imgUrl\":null,\"mParams\":null}",
            args[0]);
    }

    /// <summary>
    /// A numeric CM_TYPE of 3 becomes the text "3". Missing keys, text that is no JSON and a null
    /// intent give empty texts, not nulls or an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"CM_TYPE\":3,\"CM_ACTION\":\"open\",\"CM_DATAFIELD\":\"level=5\"}", "3", "open", "level=5")]
    [InlineData("{\"CM_ACTION\":\"open\"}", "", "open", "")]
    [InlineData("not json", "", "", "")]
    [InlineData(null, "", "", "")]
    public void The_launch_intent_gives_three_texts_and_one_that_is_no_json_three_empty_ones(string? intent, string type, string action, string data)
    {
        _native.Script("getGlobeIntent", intent);

        Assert.Equal(new NotifyParams(type, action, data), SDKToolManager.GetNotifyParams());
    }

    [Theory]
    [InlineData(true, "", "更多设置")]
    [InlineData(false, "", "")]
    [InlineData(true, "设置", "设置")]
    public void An_untitled_settings_page_is_called_more_settings_on_a_chinese_phone_only(bool chinaPhone, string title, string sent)
    {
        // Without this check the phone counts as Chinese, so the true cases need no preparation.
        if (!chinaPhone)
        {
            LangModule.CheckIsChinaPhone(); // the fake's system language is 0
        }
        // The language check may have left calls of its own, which are dropped before the one
        // under test.
        _native.Calls.Clear();

        SDKToolManager.StartSettingStatic_M(title);

        Assert.Equal([sent], _native.Calls.Where(c => c.Method == "startSettingStatic").Select(c => c.Args[0]));
    }

    /// <summary>
    /// Only 0 counts as switched off; 1 and 2 both vibrate.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Vibration_runs_unless_the_player_switched_it_off(int setting, bool vibrates)
    {
        UserDataPrefs.OnInit();
        GlobalData.Vibration = setting;

        SDKToolManager.VibrateStatic_Override(40, 2);

        // Unboxing needs the exact type, so the casts also require that the milliseconds were
        // passed as a long and the shake level as an int. Passing an int 40 would throw here.
        Assert.Equal(vibrates ? [(40L, 2)] : [], _native.Calls.Where(c => c.Method == "vibrateStatic").Select(c => ((long)c.Args[0]!, (int)c.Args[1]!)));
        // The trace line is written only when the call is really made.
        Assert.Equal(vibrates ? 1 : 0, LinesContaining("调用安卓vibrateStatic: milliseconds[40]shakeLevel[2]").Count());
    }

    /// <summary>
    /// Numbers may arrive as text or as JSON numbers: "1" reads as 1 and 1 as 1, while "abc" reads
    /// as 0 and still reaches the caller. Only text that is no JSON leaves the caller unanswered.
    /// </summary>
    [Theory]
    [InlineData("{\"type\":\"1\",\"result\":\"abc\"}", true, 1, 0)]
    [InlineData("{\"type\":2,\"result\":1}", true, 2, 1)]
    [InlineData("not json", false, 0, 0)]
    public void A_photo_permission_answer_reads_whole_numbers_and_one_that_is_no_json_calls_nothing(string answer, bool called, int type, int result)
    {
        var heard = new List<(int, int)>();
        Tools.ShowPhotoCameraAuthorizationStatic_Override(1, (t, r) => heard.Add((t, r)));

        Tools.showPhotoCameraAuthorizationCallback(answer);

        Assert.Equal(called ? [(type, result)] : [], heard);
        // The argument is compared as text, so its numeric type does not matter here.
        Assert.Equal(["1"], _native.Calls.Where(c => c.Method == "showPhotoCameraAuthorizationStatic").Select(c => c.Args[0]!.ToString()));
    }

    /// <summary>
    /// There is one place for the waiting callback, and the second request overwrites the first, so
    /// even /a.png goes to the second caller. The callback is not used up by an answer, and the
    /// unreadable text in the middle calls nothing and leaves it in place for /b.jpg.
    /// </summary>
    [Fact]
    public void Two_file_requests_before_an_answer_send_both_answers_to_the_later_caller()
    {
        var first = new List<string>();
        var second = new List<string>();
        Tools.FileSelector("png", first.Add);
        Tools.FileSelector("jpg", second.Add);

        Tools.serverFileSelectorCallBack("{\"path\":\"/a.png\"}");
        Tools.serverFileSelectorCallBack("not json");
        Tools.serverFileSelectorCallBack("{\"path\":\"/b.jpg\"}");

        Assert.Empty(first);
        Assert.Equal(["/a.png", "/b.jpg"], second);
    }

    /// <summary>
    /// Unlike the file selector's answer, this one is not wrapped in JSON; the text is handed on as
    /// it is.
    /// </summary>
    [Fact]
    public void The_qr_code_answer_is_the_bare_path()
    {
        var heard = new List<string>();
        Tools.createQRcodeAsyncStatic_Override("https://example.org", 200, 200, 4, heard.Add);

        Tools.createQRcodeCallback("/cache/qr.png");

        Assert.Equal(["/cache/qr.png"], heard);
        Assert.Equal(["https://example.org", 200, 200, 4], Assert.Single(_native.Calls).Args);
    }

    /// <summary>
    /// Both create calls stop at a permission of 0 without reaching the native side. The explicit
    /// check logs that 0 and then the request for permission, once each.
    /// </summary>
    [Fact]
    public void Without_another_platform_the_notification_permission_reads_0_so_nothing_is_created_and_it_is_asked_for()
    {
        SDKToolManager.CreateUserNotificationInfoStatic_Override("t", "c", "2027-01-01", 1);
        SDKToolManager.CreateBadgeNumberNotificationInfoStatic_Override("2027-01-01");
        SDKToolManager.CheckAllowedUserNotification();

        Assert.Empty(_native.Calls);
        Assert.Single(LinesContaining("检查APP是否拥有消息权限结果=0"));
        Assert.Single(LinesContaining("请求开启通知权限"));
    }

    [Fact]
    public void The_run_time_is_asked_without_a_trace_line()
    {
        _native.Script("getDurationTimeStatic", 12);

        Assert.Equal(12, SDKToolManager.GetDurationTimeStatic());
        // The facade answers without leaving its method name in the log, unlike the vibration
        // facade, which writes a trace line.
        Assert.Empty(LinesContaining("getDurationTimeStatic"));
    }
}
