/*
 * Exercises the static SDK entry points against NativeSdkStandIn, which records what would have
 * gone to the native side. A test first puts static state in place (AppSetting, BuildOverride or a
 * scripted answer), then calls a manager, and reads the outcome from the return value, the
 * recorded calls or the lines caught by _log. The order matters, because the debug flag is read
 * once during InitSDK and not again.
 */
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.NativeSdk;

namespace GameFramework.Tests.Sdk;

public sealed class SdkFacadeTests : HeadlessTest
{
    private readonly EngineLogRecorder _log = new();

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(2999, true)]
    [InlineData(3000, false)]
    [InlineData(5000, false)]
    [InlineData(5001, true)]
    public void A_game_id_outside_3000_to_5000_is_an_error_and_a_toast_and_still_goes_to_the_sdk(int gameId, bool wrong)
    {
        AppInfoManager.SetGameId(gameId);

        var message = $"GameID=[{gameId}]错误";
        Assert.Equal(gameId, AppSetting.GameId);
        Assert.Equal(wrong ? 1 : 0, _log.Count(message, LogSeverity.Error));
        // The toast carries the same text as the log line: 2999 gives one toast "GameID=[2999]错误",
        // while 3000 gives none, as both ends of the range are accepted.
        Assert.Equal(wrong ? [message] : [], NativeSdkStandIn.CallsOf("showToast").Select(c => c.Args[0]));
        Assert.Equal([gameId.ToString(System.Globalization.CultureInfo.InvariantCulture)], Assert.Single(NativeSdkStandIn.CallsOf("setGameId")).Args);
    }

    [Theory]
    [InlineData(NativeSdkBuild.Debug, false, true, false)]
    [InlineData(NativeSdkBuild.Release, false, false, true)]
    [InlineData(NativeSdkBuild.Release, true, true, false)]
    public void The_debug_flag_is_asked_of_the_native_side_once_as_the_tools_wake_and_is_forced_on_with_the_sdk_ignored(
        NativeSdkBuild build, bool ignored, bool debug, bool release)
    {
        NativeSdkStandIn.BuildOverride = build;
        AppSetting.IsIgnoreSDK = ignored;

        VLQSDKManager.InitSDK();

        Assert.Equal(debug, SDKToolManager.IsDebugVer);
        // Flips the native answer after start-up, so a getter that asked again would now return
        // the opposite value. With the SDK ignored the flag is true even for a Release build, and
        // no native call is made.
        NativeSdkStandIn.BuildOverride = build == NativeSdkBuild.Debug ? NativeSdkBuild.Release : NativeSdkBuild.Debug;
        Assert.Equal(debug, SDKToolManager.IsDebugVer);
        Assert.Equal(release, GlobalData.IsReleaseVersion);
        Assert.Equal(ignored ? 0 : 1, NativeSdkStandIn.CallsOf(NativeSdkStandIn.DebugVersionMethod).Count());
    }

    [Fact]
    public void With_the_sdk_ignored_a_wrong_game_id_is_still_logged_but_nothing_reaches_the_native_side()
    {
        AppSetting.IsIgnoreSDK = true;

        AppInfoManager.SetGameId(1);
        SDKToolManager.NotifyGameStart_Override();
        SDKToolManager.GoUnionGameHomeStatic();
        SDKToolManager.DownloadGoogleAsset("pack");
        AppUserManager.ShowUpdateDalogStatic();

        Assert.Equal(1, _log.Count("GameID=[1]错误", LogSeverity.Error));
        // An empty call list also rules out the toast, so for a wrong id only the log line is
        // left.
        Assert.Empty(NativeSdkStandIn.Calls);
        Assert.False(SDKToolManager.IsGameHomeInEngine);
        Assert.Null(SDKToolManager.GetGoogleAssetPath("pack"));
    }

    [Fact]
    public void Asset_pack_folders_come_from_the_native_side_and_an_empty_answer_means_none()
    {
        Assert.Null(SDKToolManager.GetGoogleAssetPath("pack"));
        NativeSdkStandIn.SetAnswer("getGoogleAssetPath", "/packs/pack");

        Assert.Equal("/packs/pack", SDKToolManager.GetGoogleAssetPath("pack"));
        Assert.All(NativeSdkStandIn.CallsOf("getGoogleAssetPath"), c => Assert.Equal(["pack"], c.Args));
    }

    [Fact]
    public void The_desktop_device_id_is_a_stable_hash_not_the_machine_name()
    {
        var id = AppInfoManager.GetDeviceId();

        Assert.Equal(id, AppInfoManager.GetDeviceId());
        Assert.Matches("^[0-9a-f]{32}$", id);
        // The name is lowercased because the id holds only lowercase hex digits; an ordinal search
        // for a name with capitals could not match.
        Assert.DoesNotContain(Environment.MachineName.ToLowerInvariant(), id, StringComparison.Ordinal);
    }
}
