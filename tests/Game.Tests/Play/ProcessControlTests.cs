/*
 * Checks which procedure row ProcessControl takes in OnInit, and when it lets the rating prompt
 * and the interstitials through. OnInit reads the platform, the native answers, the config rows
 * and the SDK service, so the constructor sets them all first. A test that needs another start
 * calls OnDispose, changes those inputs and calls OnInit again. RecordingSdk writes what it is
 * told into the test's own fields, where the assertions look.
 */
using Platform.Hosting;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Scene;
using GameFramework.Tests.Support;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Play;

public sealed class ProcessControlTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EngineLogRecorder _log = new();
    private readonly List<int> _channelIds = new();
    private int _interstitials;
    private int _level = 1;

    public ProcessControlTests()
    {
        // The level must be above this number: 3 itself still shows no interstitial, 4 does.
        ConfigMgr.Instance.settingConfig.InsertStartLevel = 3;
        ConfigMgr.Instance.dicChannelProcedure[1] = new ChannelProcedureConfig { id = 1, IsEasyLevel = 1 };
        AppSetting.EPlatformType = EReleasePlatform.RPGoogle;
        NativeSdkStandIn.SetAnswer("isInstallVersion", "false");
        // Has to be in place before OnInit, which already reports a channel id through it.
        WorldServices.Current.Set<IProcessSdk>(new RecordingSdk(this));
        ProcessControl.I.OnInit();
    }

    public void Dispose()
    {
        // ProcessControl.I is shared by the tests, so its state is put away here, while the host
        // still stands.
        ProcessControl.I.OnDispose();
        _log.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 1)]
    public void TheRatingPromptIsAskedOnlyOnceTheCompletedLevelsReachTheChannelsCount(int needed, int asked)
    {
        // With 2 needed the call stops before the network check and logs nothing; with 0 it gets
        // as far as that check, whose failure line is the evidence counted below.
        ProcessControl.NET_CompleteLevelCount = needed;
        NativeSdkStandIn.SetAnswer("getNetworkingStateStatic", "0");

        ProcessControl.I.ShowEvaluate();

        Assert.Equal(asked, _log.Count("显示评价失败----网络未打开"));
    }

    [Fact]
    public void AnOldUserGetsRowOneAndChannelMinusOne()
    {
        Assert.Same(ConfigMgr.Instance.dicChannelProcedure[1], ProcessControl.I.procedureConfig);
        Assert.Equal([-1], _channelIds);
        Assert.True(ProcessControl.I.ABProcess_IsEasyLevel());
        Assert.Equal(1, _log.Count("当前为老用户"));
        Assert.Equal(1, _log.Count("当前渠道: RPGoogle"));
    }

    [Fact]
    public void AnInstalledUserOffThePhoneReviewKeepsNoRowAndPlaysTheNormalMode()
    {
        ProcessControl.I.OnDispose();
        // Drops the -1 recorded by the constructor's OnInit, so an empty list speaks for the
        // second start alone.
        _channelIds.Clear();
        NativeSdkStandIn.SetAnswer("isInstallVersion", "true");
        ProcessControl.I.OnInit();
        Assert.Null(ProcessControl.I.procedureConfig);
        Assert.Empty(_channelIds);
        Assert.False(ProcessControl.I.ABProcess_IsEasyLevel());
    }

    [Fact]
    public void AMissingRowOneIsLoggedAndMeansNotEasy()
    {
        ProcessControl.I.OnDispose();
        // The first start had found row 1, so the null below also shows that the old row is not
        // kept across a restart.
        ConfigMgr.Instance.dicChannelProcedure.Clear();
        ProcessControl.I.OnInit();
        Assert.Null(ProcessControl.I.procedureConfig);
        Assert.False(ProcessControl.I.ABProcess_IsEasyLevel());
        Assert.Equal(1, _log.Count("ChannelProcedureConfig has no row 1", LogSeverity.Error));
    }

    [Fact]
    public void InterstitialsComeAfterLevelThreeAndThenPauseForThreeGameSeconds()
    {
        var control = ProcessControl.I;
        foreach (var level in new[] { 2, 3 })
        {
            _level = level;
            Assert.False(control.ShowInsertAD());
        }
        _level = 4;
        Assert.True(control.ShowInsertAD());
        Assert.Equal(1, _interstitials);

        // 2.9 seconds leave the pause running, and the next 0.1 completes the three. Level 5 is
        // high enough by itself, so only the pause can refuse here, and the refused call does not
        // start it anew.
        control.Updata(2.9f, 2.9f);
        _level = 5;
        Assert.False(control.ShowInsertAD());
        control.Updata(0.1f, 0.1f);
        Assert.True(control.ShowInsertAD());
        Assert.Equal(2, _interstitials);
    }

    [Fact]
    public void APausedGameDoesNotCoolDown()
    {
        _level = 4;
        Assert.True(ProcessControl.I.ShowInsertAD());
        // The pause counts the first argument; ten seconds in the second alone do not shorten it.
        ProcessControl.I.Updata(0f, 10f);
        Assert.True(ProcessControl.I.isInsertCooling);
        Assert.False(ProcessControl.I.ShowInsertAD());
    }

    [Fact]
    public void ThePhoneReviewBuildAlsoTakesRowOne()
    {
        ProcessControl.I.OnDispose();
        _channelIds.Clear();
        AppSetting.EPlatformType = EReleasePlatform.RPIOS;
        NativeSdkStandIn.SetAnswer("getDesignModeStatic", "1");
        // This answer alone would leave no row, as for the installed user above; the iOS platform
        // with design mode "1" takes row 1 all the same, without reporting a channel id.
        NativeSdkStandIn.SetAnswer("isInstallVersion", "true");
        ProcessControl.I.OnInit();
        Assert.NotNull(ProcessControl.I.procedureConfig);
        Assert.Equal(1, _log.Count("当前为IOS开审核状态"));
        Assert.Empty(_channelIds);
    }

    /// <summary>The SDK's facades, but for the channel ids and interstitials it records and the level the test sets.</summary>
    private sealed class RecordingSdk(ProcessControlTests test) : IProcessSdk
    {
        public void SetAppChannelId(int channelId) => test._channelIds.Add(channelId);

        public void ShowInterstitial(string name, bool pauseGame) => test._interstitials++;

        /// <summary>
        /// Read afresh on each call, so a test can change _level between two requests.
        /// </summary>
        public int CurrentLevel() => test._level;
    }
}
