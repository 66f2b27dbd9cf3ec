/*
 * Compares the hand-written mapping of the state and settings files with what JsonSerializer
 * produces for the same objects. The state is checked in both directions, the settings only for
 * reading, and damaged settings also for the log line they cause. Fixtures first pass through
 * AssertEveryMemberSet, because a member left at its default would look the same whether or not
 * the mapping handles it.
 */
using System.Reflection;
using System.Text.Json;
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.NativeSdk;

namespace GameFramework.Tests.Platform;

/// <summary>
/// The stand-in's state and settings files are mapped by hand; they must read and write exactly as the serializer
/// did with camel-case names, so the files players already have keep their meaning.
/// </summary>
[EngineFree]
public sealed class StandInFileTests
{
    /// <summary>
    /// The reference format. The naming policy changes property names but not dictionary keys, so
    /// "gm_tool_param" keeps its spelling.
    /// </summary>
    private static readonly JsonSerializerOptions s_serializer = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };

    private readonly string _folder = Directory.CreateDirectory(TestDataHome.NewFolder("standin-files")).FullName;

    [Fact]
    public void A_state_with_every_member_set_is_written_as_the_serializer_wrote_it_and_reads_back_whole()
    {
        var state = new NativeSdkState
        {
            DeviceId = "d1",
            Uuid = "u1",
            FirstInstallMs = 1_798_677_658_180,
            LastLaunchMs = 1_798_677_816_347,
            StartNum = 7,
            InstallVersion = "1.0.0",
            LastVersion = "1.0.2",
            PreviousVersion = "1.0.1",
            AppDebug = 2,
            Notifications = new() { ["3"] = """{"title":"卡车到了"}""" },
            UserProperties = """{"vip":"1"}""",
            ChannelId = 12,
            GameId = 5,
            RemoveAds = 1,
            OnceEvents = ["start|1", "start|2"],
        };
        // A new settable member of the state fails here until the fixture above gives it a value
        // other than its default.
        AssertEveryMemberSet(state, new NativeSdkState());
        var path = Path.Combine(_folder, "state.json");

        state.Save(path);

        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(state, s_serializer), File.ReadAllBytes(path));
        // Both sides are turned into JSON again so that the dictionaries and lists are compared by
        // content.
        Assert.Equal(JsonSerializer.Serialize(state, s_serializer), JsonSerializer.Serialize(NativeSdkState.Load(path), s_serializer));
    }

    [Fact]
    public void Settings_with_every_member_set_read_as_the_serializer_read_them()
    {
        // The values false and 0 in this fixture are deliberate: for InterstitialReady,
        // ShowEvaluate and NetworkingState they differ from the defaults, as the check below
        // requires.
        var settings = new NativeSdkSettings
        {
            OnlineParams = new() { ["gm_tool_param"] = "1" },
            PackageName = "com.example",
            VersionName = "2.0.0",
            Channel = "vivo12",
            DesignMode = 1,
            UnderAgeLimitLevel = 2,
            AppInfoPageVersion = 2,
            IntranetCode = 1,
            VideoResult = "1",
            VideoDelaySeconds = 0.25,
            InterstitialReady = false,
            InterstitialSeconds = 3.5,
            FeedStatus = 1,
            LoginCode = "7",
            ShowShare = true,
            ShowLogin = true,
            ShowFeedback = true,
            ShowPolicy = true,
            InDataProtectionRegion = true,
            ShowEvaluate = false,
            LanguageCode = 3,
            CountryCode = "CN",
            NetworkingState = 0,
            BizDomains = new() { ["game|business"] = "biz.example" },
            CdnDomains = new() { ["cdn"] = "cdn.example" },
            SensitiveWords = ["坏词"],
            HallGameName = "Hall",
            FileSelectorPath = "/pictures/a.png",
            UiTest = true,
        };
        AssertEveryMemberSet(settings, new NativeSdkSettings());
        var path = Path.Combine(_folder, NativeSdkSettings.FileName);
        File.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(settings, s_serializer));

        Assert.Equal(JsonSerializer.Serialize(settings, s_serializer), JsonSerializer.Serialize(NativeSdkSettings.Load(path), s_serializer));
    }

    /// <summary>
    /// The damage decides how much is lost. A null member or dictionary entry falls back alone and
    /// the rest is kept, but a wrong type discards the whole file: with "showShare":"yes" the valid
    /// channel goes too. A trailing comma and a file holding only null are accepted without a log
    /// line.
    /// </summary>
    [Theory]
    [InlineData("""{"videoDelaySeconds":null,"channel":"c"}""", "videoDelaySeconds is null", """{"channel":"c"}""")]
    [InlineData("""{"onlineParams":{"a":null,"b":"1"}}""", "onlineParams.a is null", """{"onlineParams":{"b":"1"}}""")]
    [InlineData("""{"showShare":"yes","channel":"c"}""", "does not read", "{}")]
    [InlineData("""{"designMode":1.5}""", "does not read", "{}")]
    [InlineData("""[1]""", "does not read", "{}")]
    [InlineData("""{"channel":"c",}""", null, """{"channel":"c"}""")]
    [InlineData("null", null, "{}")]
    public void A_damaged_member_or_file_reads_as_the_defaults_with_a_line_naming_it(string text, string? line, string expected)
    {
        var path = Path.Combine(_folder, NativeSdkSettings.FileName);
        File.WriteAllText(path, text);
        using var log = new EngineLogRecorder();

        var settings = NativeSdkSettings.Load(path);

        // The serializer reads the expected text, so "{}" stands for plain defaults and they need
        // not be repeated here.
        var expectedSettings = JsonSerializer.Deserialize<NativeSdkSettings>(expected, s_serializer)!;
        Assert.Equal(JsonSerializer.Serialize(expectedSettings, s_serializer), JsonSerializer.Serialize(settings, s_serializer));
        // Only lines that name this file count, so unrelated log output cannot affect either
        // branch.
        var lines = log.Lines.Where(l => l.Message.Contains(path, StringComparison.Ordinal)).ToList();
        if (line is null)
        {
            Assert.Empty(lines);
        }
        else
        {
            Assert.Contains(lines, l => l.Severity == LogSeverity.Error && l.Message.Contains(line, StringComparison.Ordinal));
        }
    }

    /// <summary>The fixture sets every member away from its default, so a member the mapping forgets shows.</summary>
    private static void AssertEveryMemberSet<T>(T value, T defaults)
    {
        // CanWrite is also true for a private setter, while GetSetMethod returns null for one, so
        // only publicly settable members are required. Values are compared as JSON, which makes an
        // empty list equal to another empty list.
        foreach (var property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite && p.GetSetMethod() is not null))
        {
            Assert.False(JsonSerializer.Serialize(property.GetValue(value)) == JsonSerializer.Serialize(property.GetValue(defaults)), property.Name + " keeps its default in the fixture");
        }
    }
}
