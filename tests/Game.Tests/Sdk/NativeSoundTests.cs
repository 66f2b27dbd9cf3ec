/*
 * Tests that sound calls made through SDKToolManager arrive at the native side with the right
 * method and arguments, and which of them write to the log. Each test acts on the static manager,
 * then reads the calls recorded by the fake and the log lines captured by the fixture. Frequent
 * play and stop calls are expected to stay out of the trace, while the other effect calls leave
 * one line each.
 */
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;

namespace GameFramework.Tests.Sdk;

public sealed class NativeSoundTests : CoreFixture
{
    private readonly FakeNativeSdk _native = new();

    /// <summary>
    /// Each row pairs a call with the native method name and the exact boxed arguments expected, so
    /// 0.5f must arrive as a float.
    /// </summary>
    public static TheoryData<Action, string, object?[]> TracedCalls => new()
    {
        { () => SDKToolManager.PauseEffect(3), "pauseEffect", [3] },
        { () => SDKToolManager.ResumeEffect(3), "resumeEffect", [3] },
        { () => SDKToolManager.UnloadEffect("a.ogg"), "unloadEffect", ["a.ogg"] },
        { SDKToolManager.PauseAllEffects, "pauseAllEffects", [] },
        { SDKToolManager.ResumeAllEffects, "resumeAllEffects", [] },
        { SDKToolManager.StopAllEffects, "stopAllEffects", [] },
        { () => SDKToolManager.SetAudioFocus(true), "setAudioFocus", [true] },
        { () => SDKToolManager.SetEffectsVolume(0.5f), "setEffectsVolume", [0.5f] },
        { SDKToolManager.End, "end", [] },
    };

    [Theory]
    [MemberData(nameof(TracedCalls))]
    public void Each_effect_call_reaches_its_native_method_with_a_trace_line(Action call, string method, object?[] args)
    {
        call();

        var sent = Assert.Single(_native.Calls);
        Assert.Equal(method, sent.Method);
        Assert.Equal(args, sent.Args);
        Assert.Single(LinesContaining("调用安卓" + method));
    }

    [Fact]
    public void A_thousand_plays_and_stops_reach_the_native_player_without_a_trace_line()
    {
        // The scripted handle 4 is what every play returns, so finding 4 in the stop calls proves
        // the handle was passed through.
        _native.Script("playEffect", 4);

        for (var i = 0; i < 500; i++)
        {
            SDKToolManager.StopEffect(SDKToolManager.PlayEffect("pop.ogg", false));
            SDKToolManager.StopEffect(SDKToolManager.PlayEffect("pop.ogg", false, 1f, 0f, 0.8f));
        }

        Assert.Equal(1000, _native.Calls.Count(c => c.Method == "playEffect"));
        // Two arguments come from the short overload and five from the one with three extra
        // floats; both must skip the trace.
        Assert.Equal([2, 5], _native.Calls.Where(c => c.Method == "playEffect").Select(c => c.Args.Length).Distinct().Order());
        Assert.Equal(1000, _native.Calls.Count(c => c.Method == "stopEffect" && Equals(c.Args[0], 4)));
        Assert.Empty(LinesContaining("调用安卓"));
    }

    [Fact]
    public void The_effects_volume_is_logged_also_with_the_sdk_ignored()
    {
        _native.Script("getEffectsVolume", 0.25f);
        Assert.Equal(0.25f, SDKToolManager.GetEffectsVolume());

        // From here the manager answers with defaults and no longer reaches the fake, which is why
        // just one native volume call is found below although two were made.
        AppSetting.IsIgnoreSDK = true;
        Assert.Equal(0f, SDKToolManager.GetEffectsVolume());
        Assert.Equal(0, SDKToolManager.PlayEffect("pop.ogg", false, 1f, 0f, 1f));

        Assert.Single(_native.Calls, c => c.Method == "getEffectsVolume");
        // Each line is cut from its marker onwards, so whatever precedes the marker does not enter
        // the comparison.
        Assert.Equal(["调用代理层getEffectsVolume: 结果为:[0.25]", "调用代理层getEffectsVolume: 结果为:[0]"],
            Lines.Select(l => l.Text).Where(l => l.Contains("getEffectsVolume: ", StringComparison.Ordinal)).Select(l => l[l.IndexOf("调用代理层", StringComparison.Ordinal)..]));
    }
}
