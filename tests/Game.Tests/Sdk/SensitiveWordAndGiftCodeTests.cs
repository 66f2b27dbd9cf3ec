/*
 * Feeds raw answer texts to the SDKToolManager callbacks for content checks, word checks and gift
 * codes, and verifies what reaches the game's listeners. A test registers a callback or event
 * handler first, then calls the native callback method directly, so no frame has to run before the
 * result can be read. Replies differ in how they nest JSON: some fields hold an object, others a
 * string that must be parsed again. The cases fix which malformed replies still notify the caller
 * and which are only logged.
 */
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Platform.Logging;

namespace GameFramework.Tests.Sdk;

public sealed class SensitiveWordAndGiftCodeTests : CoreFixture
{
    /// <summary>
    /// Only the start of the warning, which is why the lines are matched with StartsWith.
    /// </summary>
    private const string ContentWarning = "解析checkThirdSensitiveInfoCallback回调数据异常：";

    private readonly FakeNativeSdk _native = new();

    private SDKToolManager Tools => SDKToolManager.Instance;

    /// <summary>
    /// The reply sits as text inside "result", so an object there is unreadable and warns. A
    /// well-formed refusal, such as code "500" or no "data" at all, fails silently, while
    /// "data":null, a numeric code 200 or the flag given as "true" in quotes fails with a warning.
    /// </summary>
    public static TheoryData<string, bool, bool> ContentAnswers => new()
    {
        // answer, passes, warned
        { Result("""{"code":"200","msg":"ok","data":{"riskDescription":"","requestId":"r1","levelFlag":true}}"""), true, false },
        { Result("""{"code":"200","msg":"ok","data":{"levelFlag":false}}"""), false, false },
        { Result("""{"code":"500","msg":"busy","data":{"levelFlag":true}}"""), false, false },
        { Result("""{"code":"200","msg":"ok"}"""), false, false },
        { Result("""{"code":200,"data":{"levelFlag":true}}"""), false, true },
        { Result("""{"msg":"ok","data":{"levelFlag":true}}"""), false, true },
        { Result("""{"code":"200","data":null}"""), false, true },
        { Result("""{"code":"200","data":{"levelFlag":"true"}}"""), false, true },
        { Result("not json"), false, true },
        { """{"other":"x"}""", false, true },
        { """{"result":{"code":"200"}}""", false, true },
        { "[]", false, true },
        { "", false, true },
    };

    [Theory]
    [MemberData(nameof(ContentAnswers))]
    public void A_content_check_passes_only_for_code_200_with_the_flag_and_always_calls_back(string answer, bool passes, bool warned)
    {
        var verdicts = new List<bool>();
        Tools.CheckThirdSensitiveInfo_M("hello", r => verdicts.Add(r.IsOk), 1, "chat");

        Tools.checkThirdSensitiveInfoCallback(answer);

        // Compares the whole list, so exactly one verdict must arrive, even for an empty or
        // unreadable answer; a caller waiting for it is not left hanging.
        Assert.Equal([passes], verdicts);
        Assert.Equal(warned ? 1 : 0, Lines.Count(l => l.Severity == LogSeverity.Warning && l.Text.StartsWith(ContentWarning, StringComparison.Ordinal)));
        // The native call takes the number first and the text second, the reverse of
        // CheckThirdSensitiveInfo_M's own parameters.
        Assert.Equal([1, "hello", "chat"], _native.Calls.Single(c => c.Method == "checkThirdSensitiveInfoStatic").Args);
    }

    [Theory]
    [InlineData("""{"word":"a*c"}""", "a*c")]
    [InlineData("""{"other":1}""", "")]
    [InlineData("a*c", null)]
    public void A_word_answer_calls_the_latest_callback_and_one_that_is_no_object_is_dropped(string answer, string? expected)
    {
        var first = new List<string>();
        var latest = new List<string>();
        // There is one callback slot: the second request replaces the first, and answers are not
        // matched to the request that caused them.
        Tools.CheckSensitiveWordByUrlStatic_M("abc", first.Add);
        Tools.CheckSensitiveWordByUrlStatic_M("abc", latest.Add);

        Tools.checkSensitiveWordCallback(answer);
        // The repeated answer shows that the callback stays registered after use, hence two
        // entries in the expected list. An object without "word" yields an empty string, and text
        // that is not JSON yields no call.
        Tools.checkSensitiveWordCallback(answer);

        Assert.Empty(first);
        Assert.Equal(expected is null ? [] : [expected, expected], latest);
    }

    /// <summary>
    /// Eight hours are 8 * 3600 * 1000 = 28800000 ms, so 28800001 becomes 1. A native 0 is passed
    /// through and does not turn into a negative time.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L)]
    [InlineData(28800001L, 1L)]
    public void The_servers_zone_time_moves_back_eight_hours_and_no_clock_stays_0(long native, long expected)
    {
        _native.Script("getServerTimeByServerTimeZoneStatic", native);

        Assert.Equal(expected, SDKToolManager.GetServerTimeByServerTimeZone());
        Assert.Empty(LinesContaining("调用安卓getServerTimeByServerTimeZoneStatic"));
    }

    /// <summary>
    /// "msg" may be an array or a string containing one. In the second case the id "x" cannot be
    /// read as a number and becomes 0, and the missing name prints as nothing, giving "0:".
    /// </summary>
    public static TheoryData<string, int, string?> ActivityAnswers => new()
    {
        // answer, code, the list as "id:name" (null: none)
        { """{"code":"1","msg":"[]"}""", 1, "" },
        { """{"code":"1","msg":"[{\"id\":\"3\",\"name\":\"Spring\"},{\"id\":\"x\"}]"}""", 1, "3:Spring 0:" },
        { """{"code":1,"msg":[{"id":"3","name":"Spring"}]}""", 1, "3:Spring" },
        { """{"code":"0","msg":"closed"}""", 0, null },
    };

    [Theory]
    [MemberData(nameof(ActivityAnswers))]
    public void An_activity_answer_fires_its_list_on_code_1_and_the_code_alone_otherwise(string answer, int code, string? activities)
    {
        var fired = new List<(int Code, string? Activities)>();
        // Keeps a null list apart from an empty one: null stays null, while an empty list joins to
        // an empty string.
        Tools.CDKActivityInfo += (c, list) => fired.Add((c, list is null ? null : string.Join(' ', list.Select(a => a.id + ":" + a.name))));

        Tools.redeemGetAllInfoCallback(answer);

        Assert.Equal([(code, activities)], fired);
        Assert.Single(LinesContaining("CDK活动相关信息回调：" + answer));
    }

    /// <summary>
    /// In the first case the outer object parses and only the nested "msg" fails, which has its own
    /// error line. In the second the raw answer is logged even though it cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"1","msg":"{oops"}""", "解析CDK活动信息错误=====")]
    [InlineData("not json", "CDK活动相关信息回调：")]
    public void An_unreadable_activity_answer_fires_nothing(string answer, string logged)
    {
        var fired = 0;
        Tools.CDKActivityInfo += (_, _) => fired++;

        Tools.redeemGetAllInfoCallback(answer);

        Assert.Equal(0, fired);
        Assert.Single(LinesContaining(logged));
    }

    [Fact]
    public void A_verified_code_without_a_status_reads_0_there_and_fills_the_rest()
    {
        CDKInfo? info = null;
        Tools.VerifyCdk += (_, i) => info = i;

        Tools.redeemVerifyCodeCallback("""{"code":"1","msg":"{\"id\":\"7\",\"rewardType\":\"2\",\"name\":\"Gift\",\"endDate\":\"2027-01-01\",\"deviceId\":\"d\"}"}""");

        Assert.NotNull(info);
        // The quoted "7" and "2" arrive as integers; the absent status reads 0 and the absent
        // codeType an empty string.
        Assert.Equal((7, 2, 0, "Gift", "2027-01-01", "d", ""), (info.id, info.rewardType, info.status, info.name, info.endDate, info.deviceId, info.codeType));
    }

    /// <summary>
    /// A refusal with a readable code still fires, with null details. Code "1" promises details, so
    /// if "msg" cannot be read as an object the event is withheld.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"0","msg":"invalid"}""", 1)]
    [InlineData("""{"code":"1","msg":"not an object"}""", 0)]
    [InlineData("[1]", 0)]
    public void A_failed_verification_fires_without_details_and_an_unreadable_one_not_at_all(string answer, int fired)
    {
        var events = new List<(int Code, CDKInfo? Info)>();
        Tools.VerifyCdk += (c, i) => events.Add((c, i));

        Tools.redeemVerifyCodeCallback(answer);

        Assert.Equal(fired, events.Count);
        Assert.All(events, e => Assert.Null(e.Info));
    }

    [Fact]
    public void Generated_and_written_off_codes_reach_every_listener_in_order_with_their_message()
    {
        var heard = new List<string>();
        Tools.GenerateCdk += (c, m) => heard.Add("a" + c + m);
        Tools.GenerateCdk += (c, m) => heard.Add("b" + c + m);
        Tools.OffCodeCdk += (c, m) => heard.Add("off" + c + m);

        Tools.redeemGetCodeCallback("""{"code":"1","msg":"K-1"}""");
        Tools.redeemGetCodeCallback("""{"code":"5","msg":"limit"}""");
        Tools.redeemOffCodeCallback("""{"code":1,"msg":"ok"}""");

        // Each answer goes through both listeners in the order they subscribed before the next
        // answer is handled. The numeric code 1 in the last reply reads the same as a quoted one.
        Assert.Equal(["a1K-1", "b1K-1", "a5limit", "b5limit", "off1ok"], heard);
        // One line per answer, not per listener: two answers with two listeners each still log
        // twice.
        Assert.Equal(2, LinesContaining("生成CDK回调：").Count());
        Assert.Single(LinesContaining("核销CDK回调："));
    }

    /// <summary>
    /// Serialises the reply as a JSON string, escaping its quotes, so the outer object stays valid
    /// even when the reply inside is not JSON.
    /// </summary>
    private static string Result(string reply) => System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["result"] = reply });
}
