/*
 * Checks what GameFrameEntry.CommonSettings sets up at the start of a run: logging by build type,
 * the SDK's game name, display settings and the culture. Inputs such as the native build type and
 * the model name have to be set before the call, since it reads them once while running.
 */
using Platform.Hosting;
using Platform.NativeSdk;

namespace GameFramework.Tests.Start;

public sealed class CommonSettingsTests : StartFixture
{
    /// <summary>
    /// Only a release build with logging on is flagged; a debug build logs as a matter of course.
    /// </summary>
    [Theory]
    [InlineData(NativeSdkBuild.Debug, true, false)]
    [InlineData(NativeSdkBuild.Release, false, false)]
    [InlineData(NativeSdkBuild.ReleaseWithLogging, true, true)]
    public void A_release_build_logs_only_when_the_native_side_allows_it_and_flags_it(
        NativeSdkBuild build, bool logging, bool flagged)
    {
        NativeSdkStandIn.BuildOverride = build;

        GameFrameEntry.CommonSettings();

        Assert.Equal(logging, CLog.IsShowLog);
        // The toast warns that a release build has logging on. The same condition also sends an
        // analytics event, so the two must appear together.
        Assert.Equal(flagged, NativeSdkStandIn.CallsOf("showToast").Any(c => c.Args[0] == "警告：正式包开启了日志"));
        Assert.Equal(flagged, ReportManager.Instance.SentEvents.Any(e => e.Json.Contains("gmtool_showlog", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_settings_bring_the_sdk_up_and_ask_for_60_frames_a_never_sleeping_screen_and_english_formats()
    {
        AppSetting.mineGameModelName = "LevelModel";

        GameFrameEntry.CommonSettings();

        // The ad side receives game and model name as one text, joined by a comma.
        Assert.Equal(AppSetting.MineGameName + ",LevelModel", AdsManager.Instance!.GameName);
        Assert.Equal(60, DisplaySettings.TargetFrameRate);
        Assert.Equal(DisplaySettings.NeverSleep, DisplaySettings.SleepTimeout);
        // A fixed culture keeps number and date formats the same whatever the machine's language.
        Assert.Equal("en-US", System.Globalization.CultureInfo.CurrentCulture.Name);
        Assert.True(Utility.Converter.ScreenDpi > 0);
    }
}
