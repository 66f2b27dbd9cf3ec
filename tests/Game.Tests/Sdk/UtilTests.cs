/*
 * Tests Util's readers for native answers and its saved login record. DataParse and DataParses
 * read JSON, DataParseUserInfo reads the brace-and-equals user text, and ResolveUserInfo turns
 * that text into a record that can be saved enciphered and read back. The constructor and Dispose
 * both delete the record file, so a test starts without one and leaves none behind.
 */
using System.Text;
using GameFramework.Login;
using GameFramework.Tests.Support;
using Platform.Logging;

namespace GameFramework.Tests.Sdk;

public sealed class UtilTests : HeadlessTest
{
    private readonly EngineLogRecorder _log = new();

    public UtilTests() => File.Delete(RecordPath);

    /// <summary>
    /// Worked out at each use, so it follows the GamePath in force at that moment.
    /// </summary>
    private static string RecordPath => GamePath.Instance.UserDataPath + Util.SaveFileName;

    public override void Dispose()
    {
        _log.Dispose();
        File.Delete(RecordPath);
        base.Dispose();
    }

    /// <summary>
    /// An array, a bare string and broken text give null, while "{}" gives an empty map. The
    /// 20-digit number is too large for a long and reads as a double, which is why it comes back
    /// rounded as 1.2345678901234567E+19.
    /// </summary>
    public static TheoryData<string, string?> Answers => new()
    {
        // The answer text, then its map in compact JSON (or null when the text gives none).
        { "[1,2]", null },
        { "{}", "{}" },
        { "not json", null },
        { "", null },
        { "\"text\"", null },
        { "{\"code\":0,\"big\":12345678901234567890,\"f\":1.5,\"ok\":true,\"n\":null,\"s\":\"0\"}",
            "{\"code\":0,\"big\":1.2345678901234567E+19,\"f\":1.5,\"ok\":true,\"n\":null,\"s\":\"0\"}" },
        // Values no text or double can hold are kept as they were written, so the rest of the answer still reads.
        { "{\"a\":\"\\ud800\",\"b\":1}", "{\"a\":\"\\\\ud800\",\"b\":1}" },
        { "{\"width\":1e400,\"height\":-1e400}", "{\"width\":\"1e400\",\"height\":\"-1e400\"}" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void DataParse_gives_a_map_only_for_a_json_object(string data, string? expected)
    {
        var map = Util.DataParse(data);

        // Turning the map back into compact JSON lets one comparison cover keys, order and value
        // types.
        Assert.Equal(expected, map is null ? null : Util.ValueText(map));
    }

    /// <summary>
    /// The number 0 and the text "0" both read "0", so a caller can compare a code without knowing
    /// its type. True reads "True", null and an absent key read as empty text, and a nested object
    /// reads as compact JSON.
    /// </summary>
    [Theory]
    [InlineData("code", "0")]
    [InlineData("s", "0")]
    [InlineData("ok", "True")]
    [InlineData("f", "1.5")]
    [InlineData("n", "")]
    [InlineData("missing", "")]
    [InlineData("nested", "{\"a\":[1,\"x\"],\"b\":\"中\"}")]
    public void Keys_read_as_text_so_a_number_and_its_text_read_alike(string key, string text)
    {
        var map = Util.DataParse("{\"code\":0,\"s\":\"0\",\"ok\":true,\"f\":1.5,\"n\":null,\"nested\":{\"a\":[1,\"x\"],\"b\":\"中\"}}");

        Assert.Equal(text, map.GetText(key));
        // GetText works on a null map too, so the result of a failed parse can be read without a
        // check first.
        Assert.Equal("", ((Dictionary<string, object?>?)null).GetText(key));
    }

    [Fact]
    public void DataParses_keeps_each_element_in_place_and_refuses_what_is_no_array()
    {
        var list = Util.DataParses("[{\"id\":\"1\"},2,{\"id\":\"3\"}]")!;

        Assert.Equal(["1", "", "3"], list.Select(map => map.GetText("id")));
        // The element 2 is no object, so it becomes null but holds its place, and indexes still
        // match the array.
        Assert.Null(list[1]);
        Assert.Null(Util.DataParses("{\"id\":\"1\"}"));
        Assert.Null(Util.DataParses("[1,"));
    }

    /// <summary>
    /// A pair is split at its first equals sign, so nickName=A=B gives "A=B". The second userId is
    /// dropped, "{a}" has no equals sign and gives nothing, and " k = v " gives key "k" with value
    /// " v ", spaces kept.
    /// </summary>
    [Theory]
    [InlineData("{userId=12, nickName=A=B, userId=99}", "userId=12|nickName=A=B")]
    [InlineData("{a=}", "a=")]
    [InlineData("{a}", "")]
    [InlineData("{{ k = v , x}}", "k= v ")]
    public void The_user_text_keeps_the_first_of_each_trimmed_key_and_the_value_as_it_is(string data, string pairs)
    {
        var map = Util.DataParseUserInfo(data)!;

        Assert.Equal(pairs, string.Join("|", map.Select(pair => pair.Key + "=" + pair.Value)));
    }

    [Fact]
    public void User_text_that_is_absent_is_logged_and_gives_no_record()
    {
        Assert.Null(Util.DataParseUserInfo(null));
        Assert.Null(Util.ResolveUserInfo(""));

        Assert.Equal(1, _log.Count("解析登陆用户数据时发生错误Data=", LogSeverity.Error));
        Assert.Equal(1, _log.Count("Login:用户数据解析失败，用户数据为空"));
    }

    [Fact]
    public void The_login_record_round_trips_enciphered_and_never_stores_the_password()
    {
        var record = Util.ResolveUserInfo("{userId=12, password=hunter2, nickName=Ann, deviceId=d1}")!;
        // Set to null while the absent email stays empty, to show that the file keeps null and
        // empty text apart.
        record.city = null;
        Assert.Equal(("12", "hunter2", "", "Ann"), (record.userId, record.password, record.email, record.nickName));

        Util.SaveLoginUserInfo(record);
        var read = Util.ReadLoginUserInfo()!;

        // The password is the one value that does not come back: it was "hunter2" in memory and
        // reads as null.
        Assert.Equal(("12", "Ann", "d1", "", null, null), (read.userId, read.nickName, read.deviceId, read.email, read.city, read.password));
        var bytes = File.ReadAllBytes(RecordPath);
        Assert.DoesNotContain("hunter2", Encoding.UTF8.GetString(bytes), StringComparison.Ordinal);
        // The cipher alone would hide the password from the byte check above, so the record is
        // deciphered to show that the JSON itself holds null there.
        var json = Encoding.UTF8.GetString(XXTEAHelper.Decrypt(bytes, GameConst.DataFileKey));
        Assert.StartsWith("{\"userId\":\"12\",\"userName\":\"\",\"password\":null,\"nickName\":\"Ann\"", json, StringComparison.Ordinal);
        Assert.EndsWith("\"ext\":\"\",\"deviceId\":\"d1\"}", json, StringComparison.Ordinal);
        Assert.Equal(0, _log.Count("hunter2"));
    }

    [Fact]
    public void A_missing_a_corrupt_or_a_deleted_record_reads_as_none()
    {
        Assert.Null(Util.ReadLoginUserInfo());
        // Bytes that are no enciphered record must read as null and not throw.
        File.WriteAllBytes(RecordPath, [1, 2, 3, 4, 5, 6, 7, 8, 9]);
        Assert.Null(Util.ReadLoginUserInfo());

        // A record is saved first, so the file's absence afterwards is the work of the delete.
        Util.SaveLoginUserInfo(new LoginUserData { userId = "7" });
        Util.DeleteSDKCashInfo();

        Assert.False(File.Exists(RecordPath));
        Assert.Null(Util.ReadLoginUserInfo());
    }

    [Fact]
    public void A_login_answer_is_logged_by_its_length_only()
    {
        const string answer = "{\"code\":\"1\",\"userInfo\":\"{userId=1, token=secret-token}\"}";

        var map = Util.DataParse(answer, secret: true);

        Assert.Equal("1", map.GetText("code"));
        Assert.Equal(0, _log.Count("secret-token"));
        // With secret set, the log gives the length in place of the text, here "[56 chars]", while
        // the returned map still holds the values.
        Assert.Equal(1, _log.Count("get callback data: [" + answer.Length + " chars]"));
    }
}
