using System.Text.Json;
using GameFramework.Tests.Core;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Scene;
using Proj_Pelloway;
using Proj_Pelloway.Config;

namespace GameFramework.Tests.Sdk;

/// <summary>The facades of the tools and the app facts against the desktop's stand-in, as the game meets them.</summary>
public sealed class DesktopAnswersTests : CoreFixture
{
    /// <summary>
    /// The authored IntranetCode of 1 is what makes the answer true on a release build. The code
    /// travels as the JSON text {"code":"1"}, which the log check pins down.
    /// </summary>
    [Fact]
    public void A_release_build_on_the_authored_intranet_opens_the_gm_tool_and_says_so()
    {
        NativeSdkStandIn.BuildOverride = NativeSdkBuild.Release;
        NativeSdkStandIn.Settings = new NativeSdkSettings { IntranetCode = 1 };
        VLQSDKManager.InitSDK();
        Host.RunFrame();

        Task<bool>? gm = null;
        // The question is asked from a component's start action, so gm stays null until the host
        // has started that component. The condition below reads null as not yet done and keeps
        // running frames.
        new SceneObject("Asker").AddComponent<Support.RunOnStart>().Action = () => gm = SDKToolManager.Instance.IsCanShowGM();

        Assert.True(Host.RunUntil(() => gm?.IsCompleted == true, 10));
        Assert.True(gm!.Result);
        Assert.Single(LinesContaining("获取内网情况：{\"code\":\"1\"}"));
        Assert.Single(LinesContaining("调用安卓showToast: msg[" + SDKToolManager.ReleaseGmToast + "]"));
        // A release build must show the GM toast without also showing the test-package toast, so
        // its absence is checked as well.
        Assert.DoesNotContain(LinesContaining("调用安卓showToast: msg["), l => l.Contains(SDKToolManager.TestPackageToast, StringComparison.Ordinal));
    }

    [Fact]
    public void A_debug_build_says_it_is_a_test_package_as_the_tools_start()
    {
        VLQSDKManager.InitSDK();
        Host.RunFrame();

        Assert.Single(LinesContaining("调用安卓showToast: msg[" + SDKToolManager.TestPackageToast + "]"));
        Assert.Single(LinesContaining("[DesktopSDK] showToast(" + SDKToolManager.TestPackageToast + ")"));
    }

    [Fact]
    public void A_new_version_keeps_the_one_before_it_and_its_first_start_only()
    {
        // Start with no saved state, or a version recorded by an earlier test would turn up as the
        // previous version in the first round.
        File.Delete(NativeSdkStandIn.StatePath);
        var launches = new List<(bool FirstStart, string? Previous, bool Installed, string? Install)>();
        foreach (var version in new[] { "1.0.0", "1.0.0", "1.1.0" })
        {
            // Reset stands in for a new process between launches. What earlier rounds wrote to the
            // state file must outlive it, since the third round still knows 1.0.0.
            NativeSdkStandIn.Reset();
            NativeSdkStandIn.Settings = new NativeSdkSettings { VersionName = version };
            // Tuple parts are evaluated from left to right, so the first-start question is put
            // before the version questions in each round.
            launches.Add((AppInfoManager.IsFirstStartVer(), SDKToolManager.GetPreviousVersion(), AppInfoManager.IsInstallVersion(), AppInfoManager.GetInstallVersion()));
        }

        // Round one is a first start with no previous version. Round two repeats 1.0.0, so it is
        // no first start and the previous version stays empty. Round three moves to 1.1.0: a first
        // start again, previous 1.0.0, and no longer the installed version, because the install
        // version stays at 1.0.0.
        Assert.Equal([(true, "", true, "1.0.0"), (false, "", true, "1.0.0"), (true, "1.0.0", false, "1.0.0")], launches);
        Assert.False(ProcessSdk.Current.IsInstallVersion());
    }

    [Fact]
    public void The_authored_settings_answer_for_lang_the_channel_and_the_online_parameters()
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings
        {
            LanguageCode = 1,
            CountryCode = "TW",
            Channel = "vivo7",
            OnlineParams = new Dictionary<string, string> { ["EnShare"] = "1" },
        };

        Assert.Equal((1, 1, "TW"), (AppInfoManager.GetLocaleLanguageCode(), AppInfoManager.GetSystemLanguage(), AppInfoManager.GetOsCountryCode()));
        // The channel text "vivo7" comes back as a pair of numbers, the second being the 7 at its
        // end.
        Assert.Equal((2, 7), AppInfoManager.GetAppChannel_Override());
        // EnShare is authored and gives its text. NetDType is not, and gives empty text rather
        // than null.
        Assert.Equal(("1", ""), (AppInfoManager.GetOnlineConfigParams("EnShare"), AppInfoManager.GetOnlineConfigParams("NetDType")));
        Assert.Equal(new ChannelInfo("", "", "", ""), AppInfoManager.Instance.GetChannelInfoStatic_Override());
        Assert.Equal(("", ""), (AppInfoManager.GetIMEI(), AppInfoManager.GetAndroidId()));
    }

    [Fact]
    public void An_online_parameter_named_after_a_table_replaces_its_rows()
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings
        {
            OnlineParams = new Dictionary<string, string> { ["ChannelProcedure"] = "[{\"id\":7,\"IsEasyLevel\":1}]" },
        };
        // The table starts with row 1 only. The online JSON holds only row 7, so a merge would
        // leave two rows and fail the single-row check below.
        var table = new Dictionary<object, ChannelProcedureConfig> { [1] = new() { id = 1 } };

        TableRowTools.OverrideTableFromOnline(table, "ChannelProcedure");

        Assert.Equal(7, Assert.Single(table.Values).id);
    }

    [Fact]
    public void Each_level_keeps_its_first_start_line_and_a_repeat_is_dropped()
    {
        // Both files outlive a test. Old analytics lines would be counted below, and old state
        // could make level 1 look already started.
        File.Delete(NativeSdkStandIn.AnalyticsPath);
        File.Delete(NativeSdkStandIn.StatePath);
        AppSetting.mineGameModelName = "LevelModel";
        VLQSDKManager.InitSDK();

        // Level 1 is started twice with level 2 in between, so dropping the repeat takes a memory
        // of more than the last level.
        foreach (var level in new[] { 1, 2, 1 })
        {
            ReportManager.Instance.StartLevel(level);
        }

        // Each line of the analytics file is a JSON object whose args array holds the event name
        // first and the level as text second. Only names that begin with the first-start prefix
        // are kept.
        var firstStarts = File.ReadAllLines(NativeSdkStandIn.AnalyticsPath)
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("args"))
            .Where(args => args[0].GetString()!.StartsWith(ReportDefine.LevelFirsstarttimes, StringComparison.Ordinal))
            .Select(args => args[1].GetString());
        Assert.Equal(["1", "2"], firstStarts);
    }

    [Fact]
    public void A_shipped_game_keeps_the_latest_thousand_calls_and_events()
    {
        RecordLimit.Current = RecordLimit.Shipped;
        try
        {
            // The loop includes its upper bound, so it sends one event more than the limit,
            // numbered from 0. Event "0" is pushed out and "1" becomes the oldest entry in both
            // the native call list and SentEvents.
            for (var i = 0; i <= RecordLimit.Shipped; i++)
            {
                ReportManager.Instance.OnEvent("e", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

            Assert.Equal((RecordLimit.Shipped, "1"), (NativeSdkStandIn.Calls.Count, NativeSdkStandIn.Calls[0].Args[1]));
            Assert.Equal((RecordLimit.Shipped, "1"), (ReportManager.Instance.SentEvents.Count, ReportManager.Instance.SentEvents[0].Json));
        }
        finally
        {
            // The limit is static, so it is cleared even when an assertion fails; otherwise it
            // would carry over into other tests.
            RecordLimit.Current = null;
        }
    }

    [Fact]
    public void Going_home_to_the_hall_starts_its_game_again_on_a_later_frame()
    {
        var started = new List<string>();
        VLQSDKManager.InitSDK();
        VLQSDKManager.AdddStartGameAction(started.Add);
        NativeSdkStandIn.RunningGameName = "Proj_Pelloway";

        // Going home only schedules the start: nothing has been started until the next frame runs.
        SDKToolManager.GoUnionGameHomeStatic();
        Assert.Empty(started);
        Host.RunFrame();
        // Once a hall name is authored it wins over RunningGameName, which was the answer the
        // first time.
        NativeSdkStandIn.Settings = new NativeSdkSettings { HallGameName = "Other" };
        SDKToolManager.GoUnionGameHomeStatic();
        Host.RunFrame();

        Assert.Equal(["Proj_Pelloway", "Other"], started);
    }

    [Fact]
    public void The_stand_in_grants_photos_answers_the_authored_file_and_keeps_the_clipboard()
    {
        NativeSdkStandIn.Settings = new NativeSdkSettings { FileSelectorPath = "/pictures/a.png" };
        VLQSDKManager.InitSDK();
        var tools = SDKToolManager.Instance;
        var heard = new List<string>();
        tools.ShowPhotoCameraAuthorizationStatic_Override(2, (type, result) => heard.Add($"{type}/{result}"));
        tools.FileSelector("png", heard.Add);
        SDKToolManager.CopyMsgToClipboard("复制的文字");

        Host.RunFrame();

        Assert.Equal(["2/1", "/pictures/a.png"], heard);
        Assert.Equal("复制的文字", SDKToolManager.GetClipboardMsg());
    }
}
