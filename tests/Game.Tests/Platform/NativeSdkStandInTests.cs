using Platform.Hosting;
using Platform.NativeSdk;

namespace GameFramework.Tests.Platform;

public sealed class NativeSdkStandInTests : IDisposable
{
    public NativeSdkStandInTests() => NativeSdkStandIn.Reset();

    public void Dispose() => NativeSdkStandIn.Reset();

    [Fact]
    public void Every_call_is_recorded_with_its_arguments_as_text_and_answered_by_default_with_nothing()
    {
        Assert.Equal(string.Empty, NativeSdkStandIn.Call("showUnionGameStatic", 2, "Other"));
        NativeSdkStandIn.Call("vibrate", 1.5f, true, null);

        Assert.Equal(
            [new NativeSdkCall("showUnionGameStatic", ["2", "Other"]), new NativeSdkCall("vibrate", ["1.5", "true", null])],
            NativeSdkStandIn.Calls, new CallComparer());
    }

    [Fact]
    public void A_set_answer_holds_for_every_later_call_until_reset()
    {
        NativeSdkStandIn.SetAnswer("getGameHomePageEngineStatic", "1");
        Assert.Equal("1", NativeSdkStandIn.Call("getGameHomePageEngineStatic"));
        Assert.Equal("1", NativeSdkStandIn.Call("getGameHomePageEngineStatic"));

        NativeSdkStandIn.Reset();

        Assert.Equal(string.Empty, NativeSdkStandIn.Call("getGameHomePageEngineStatic"));
        Assert.Single(NativeSdkStandIn.Calls);
    }

    [Fact]
    public void The_build_questions_are_answered_as_the_configuration_the_stand_in_was_built_in()
    {
#if DEBUG
        (string debug, string logging) expected = ("true", "false");
#else
        (string debug, string logging) expected = ("false", "false");
#endif
        Assert.Equal(expected, (NativeSdkStandIn.Call(NativeSdkStandIn.DebugVersionMethod), NativeSdkStandIn.Call(NativeSdkStandIn.SupportLogMethod)));
    }

    [Theory]
    [InlineData(NativeSdkBuild.Debug, null, "true", "false")]
    [InlineData(NativeSdkBuild.Release, null, "false", "false")]
    [InlineData(NativeSdkBuild.ReleaseWithLogging, null, "false", "true")]
    [InlineData(NativeSdkBuild.Debug, "release-logging", "false", "true")]
    [InlineData(NativeSdkBuild.ReleaseWithLogging, "debug", "true", "false")]
    [InlineData(NativeSdkBuild.Release, "nonsense", "false", "false")]
    public void A_setting_or_the_environment_variable_asks_for_another_build(
        NativeSdkBuild setting, string? variable, string debug, string logging)
    {
        NativeSdkStandIn.BuildOverride = setting;
        Environment.SetEnvironmentVariable(NativeSdkStandIn.BuildVariable, variable);
        try
        {
            Assert.Equal(debug, NativeSdkStandIn.Call(NativeSdkStandIn.DebugVersionMethod));
            Assert.Equal(logging, NativeSdkStandIn.Call(NativeSdkStandIn.SupportLogMethod));
        }
        finally
        {
            Environment.SetEnvironmentVariable(NativeSdkStandIn.BuildVariable, null);
        }
    }

    [Fact]
    public void Device_ids_differ_between_apps_and_stay_the_same_for_one()
    {
        var first = NativeSdkStandIn.Call(NativeSdkStandIn.DeviceIdMethod, "app.one");

        Assert.Equal(first, NativeSdkStandIn.Call(NativeSdkStandIn.DeviceIdMethod, "app.one"));
        Assert.NotEqual(first, NativeSdkStandIn.Call(NativeSdkStandIn.DeviceIdMethod, "app.two"));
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
            x is not null && y is not null && x.Method == y.Method && x.Args.SequenceEqual(y.Args);

        public int GetHashCode(NativeSdkCall call) => call.Method.GetHashCode(StringComparison.Ordinal);
    }
}
