using GameFramework.Tests.Support;
using System.Text.Json;
using Platform.Hosting;
using Platform.NativeSdk;

namespace GameFramework.Tests.Platform;

public sealed class NativeSdkStandInTests : IDisposable
{
    private const string Common = "com.common.game.GameActHelper";

    private static readonly StandInClass s_handle = new(Common);

    public NativeSdkStandInTests() => NativeSdkStandIn.Reset();

    public void Dispose() => NativeSdkStandIn.Reset();

    [Fact]
    public void Every_call_is_recorded_with_its_class_and_arguments_as_text_known_or_not()
    {
        s_handle.CallStatic("showUnionGameStatic", 2, "Other");
        new StandInClass("com.quorvex.ad.AdsManager").CallStatic("vibrate", 1.5f, true, null);

        Assert.Equal(
            [new NativeSdkCall(Common, "showUnionGameStatic", ["2", "Other"]), new NativeSdkCall("com.quorvex.ad.AdsManager", "vibrate", ["1.5", "true", null])],
            NativeSdkStandIn.Calls, new CallComparer());
    }

    [Theory]
    [InlineData("noSuchMethod", typeof(void), new object[0])]
    [InlineData("showToast", typeof(void), new object[] { 3 })]
    [InlineData("showToast", typeof(void), new object[] { "a", "b" })]
    [InlineData("getGameBanHaoType", typeof(string), new object[0])]
    [InlineData("setGameId", typeof(void), new object[] { 3001L })]
    public void An_unknown_method_or_a_wrong_type_warns_and_answers_the_default_and_throws_in_strict_mode(string method, Type result, object[] args)
    {
        using var log = new GameFramework.Tests.Support.EngineLogRecorder();

        Assert.Null(NativeSdkStandIn.Invoke(Common, method, result, args));
        Assert.Single(log.Lines, line => line.Severity == global::Platform.Logging.LogSeverity.Warning && line.Message.StartsWith("[DesktopSDK] ", StringComparison.Ordinal));

        NativeSdkStandIn.Strict = true;
        Assert.Throws<InvalidOperationException>(() => NativeSdkStandIn.Invoke(Common, method, result, args));
    }

    [Fact]
    public void A_set_answer_holds_for_every_later_call_until_reset()
    {
        NativeSdkStandIn.SetAnswer("getGameHomePageEngineStatic", "1");
        Assert.Equal(1, s_handle.CallStatic<int>("getGameHomePageEngineStatic"));
        Assert.Equal(1, s_handle.CallStatic<int>("getGameHomePageEngineStatic"));

        NativeSdkStandIn.Reset();

        Assert.Equal(0, s_handle.CallStatic<int>("getGameHomePageEngineStatic"));
        Assert.Single(NativeSdkStandIn.Calls);
    }

    [Fact]
    public void Unasked_the_build_questions_are_answered_as_the_configuration_the_stand_in_was_built_in()
    {
#if DEBUG
        (NativeSdkBuild build, bool debug, bool logging) expected = (NativeSdkBuild.Debug, true, false);
#else
        (NativeSdkBuild build, bool debug, bool logging) expected = (NativeSdkBuild.Release, false, false);
#endif
        NativeSdkStandIn.DefaultBuild = NativeSdkStandIn.ConfigurationBuild;
        try
        {
            Assert.Equal(expected, (NativeSdkStandIn.ConfigurationBuild, s_handle.CallStatic<bool>(NativeSdkStandIn.DebugVersionMethod), s_handle.CallStatic<bool>(NativeSdkStandIn.SupportLogMethod)));
        }
        finally
        {
            NativeSdkStandIn.DefaultBuild = TestDataHome.SdkBuild;
        }
    }

    [Theory]
    [InlineData(NativeSdkBuild.Debug, null, true, false)]
    [InlineData(NativeSdkBuild.Release, null, false, false)]
    [InlineData(NativeSdkBuild.ReleaseWithLogging, null, false, true)]
    [InlineData(NativeSdkBuild.Debug, "release-logging", false, true)]
    [InlineData(NativeSdkBuild.ReleaseWithLogging, "debug", true, false)]
    [InlineData(NativeSdkBuild.Release, "nonsense", false, false)]
    public void A_setting_or_the_environment_variable_asks_for_another_build(
        NativeSdkBuild setting, string? variable, bool debug, bool logging)
    {
        NativeSdkStandIn.BuildOverride = setting;
        Environment.SetEnvironmentVariable(NativeSdkStandIn.BuildVariable, variable);
        try
        {
            Assert.Equal(debug, s_handle.CallStatic<bool>(NativeSdkStandIn.DebugVersionMethod));
            Assert.Equal(logging, s_handle.CallStatic<bool>(NativeSdkStandIn.SupportLogMethod));
        }
        finally
        {
            Environment.SetEnvironmentVariable(NativeSdkStandIn.BuildVariable, null);
        }
    }

    [Fact]
    public void Device_ids_differ_between_apps_and_stay_the_same_for_one()
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings { PackageName = "app.one" };
        var first = s_handle.CallStatic<string>("getDeviceId");

        Assert.Equal(first, s_handle.CallStatic<string>("getDeviceId"));
        NativeSdkStandIn.Settings = new NativeSdkSettings { PackageName = "app.two" };
        Assert.NotEqual(first, s_handle.CallStatic<string>("getDeviceId"));
        Assert.NotEqual(NativeSdkStandIn.State.DeviceId, first);
    }

    [Fact]
    public void A_stored_device_id_gives_the_app_device_id_it_always_gave()
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings { PackageName = "app.one" };
        NativeSdkStandIn.State.DeviceId = "0123456789abcdef0123456789abcdef";
        var hash = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes("app.one|0123456789abcdef0123456789abcdef"));

        Assert.Equal(Convert.ToHexStringLower(hash)[..32], s_handle.CallStatic<string>("getDeviceId"));
    }

    [Fact]
    public void The_state_survives_a_restart_and_each_launch_counts_once()
    {
        File.Delete(NativeSdkStandIn.StatePath);
        s_handle.CallStatic("setGameId", 3001);
        s_handle.CallStatic("end");
        var first = NativeSdkStandIn.State;

        NativeSdkStandIn.Reset();
        s_handle.CallStatic("setGameId", 3001);
        var second = NativeSdkStandIn.State;

        Assert.Equal((1, 2), (first.StartNum, second.StartNum));
        Assert.Equal((first.DeviceId, first.FirstInstallMs, first.InstallVersion), (second.DeviceId, second.FirstInstallMs, second.InstallVersion));
        Assert.Matches("^[0-9a-f]{32}$", second.DeviceId);
        var stored = JsonDocument.Parse(File.ReadAllText(NativeSdkStandIn.StatePath)).RootElement;
        Assert.Equal(2, stored.GetProperty("startNum").GetInt32());
        Assert.DoesNotContain(Environment.MachineName, File.ReadAllText(NativeSdkStandIn.StatePath), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_state_file_that_does_not_read_starts_again_and_is_written_anew()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(NativeSdkStandIn.StatePath)!);
        File.WriteAllText(NativeSdkStandIn.StatePath, "{ not json");

        Assert.Equal(1, NativeSdkStandIn.State.StartNum);
        Assert.Equal(1, JsonDocument.Parse(File.ReadAllText(NativeSdkStandIn.StatePath)).RootElement.GetProperty("startNum").GetInt32());
    }

    [Fact]
    public void A_new_host_starts_from_the_default_display_settings()
    {
        DisplaySettings.TargetFrameRate = 30;
        DisplaySettings.SleepTimeout = DisplaySettings.NeverSleep;

        using var host = new HeadlessHost();

        Assert.Equal(60, DisplaySettings.TargetFrameRate);
        Assert.Equal(DisplaySettings.SystemSleep, DisplaySettings.SleepTimeout);
    }

    private sealed class CallComparer : IEqualityComparer<NativeSdkCall>
    {
        public bool Equals(NativeSdkCall? x, NativeSdkCall? y) =>
            x is not null && y is not null && x.ClassName == y.ClassName && x.Method == y.Method && x.Args.SequenceEqual(y.Args);

        public int GetHashCode(NativeSdkCall call) => call.Method.GetHashCode(StringComparison.Ordinal);
    }
}
