/*
 * Checks when the start-up hook puts a UI automation agent into the world. An agent appears only
 * with a debug build, the SDK in use and its UiTest setting on; each test sets these switches
 * before calling the hook, then counts agents in the host's world.
 */
using GameFramework.Debugger;
using Platform.Hosting;
using Platform.NativeSdk;
using Xunit;

namespace GameFramework.Tests.Debugger;

public sealed class UiAutomationTests : ConsoleFixture
{
    public UiAutomationTests() => SDKToolManager.IsDebugVer = true;

    private int Agents => Host.World.FindComponents<NullUiAutomationAgent>().Count;

    [Fact]
    public void With_ui_testing_off_the_hook_creates_nothing()
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings { UiTest = false };

        UiAutomationInit.InitializeUiAutomationInit();

        Assert.Equal(0, Agents);
        Assert.Null(Host.World.FindIncludingInactive(nameof(NullUiAutomationAgent)));
    }

    [Fact]
    public void The_start_up_hooks_create_one_agent_when_the_sdk_says_ui_testing_is_on_and_never_a_second()
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings { UiTest = true };

        // Running the assembly's hooks already reaches the initializer, so the direct call after
        // it is a second attempt that must add nothing.
        StartupHooks.Run(typeof(UiAutomationInit).Assembly);
        UiAutomationInit.InitializeUiAutomationInit();

        Assert.Equal(1, Agents);
        Assert.NotNull(Host.World.FindIncludingInactive(nameof(NullUiAutomationAgent)));
    }

    /// <summary>
    /// UiTest is on in both rows, so each row has exactly one switch that blocks the agent: the
    /// release build, then the ignored SDK.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_release_build_or_a_run_without_the_sdk_starts_no_agent(bool debugBuild, bool ignoreSdk)
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings { UiTest = true };
        SDKToolManager.IsDebugVer = debugBuild;
        AppSetting.IsIgnoreSDK = ignoreSdk;

        UiAutomationInit.InitializeUiAutomationInit();

        Assert.Equal(0, Agents);
    }
}
