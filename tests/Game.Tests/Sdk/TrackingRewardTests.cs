/*
 * Checks the tracking (IDFA) reward flow of IDFAHelper and the IDFAMono panel against a scripted
 * SDK. The constructor starts the preferences on isolated storage, names the game and turns its
 * online switch on. A test then sets TrackState or DesignMode on the SDK and refreshes the helper
 * or runs frames, since a new state takes effect through one of those. Results are read from the
 * returned state, GlobalData, the SDK's Asked list, the recorded log and the events sent to
 * ReportManager.
 */
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.Sdk;

/// <summary>The tracking reward over another platform's SDK: the desktop's tracking state never opens the entry.</summary>
public sealed class TrackingRewardTests : HeadlessTest
{
    private const string Game = "Proj_Pelloway";

    private readonly EngineLogRecorder _log = new();
    private readonly IsolatedStorage _storage = new();
    private readonly ScriptedPlatformSdk _sdk;

    /// <summary>
    /// Field initialisers run before this body, so the isolated storage is in place when
    /// UserDataPrefs.OnInit runs.
    /// </summary>
    public TrackingRewardTests()
    {
        UserDataPrefs.OnInit();
        AppSetting.MineGameName = Game;
        _sdk = new ScriptedPlatformSdk();
        _sdk.OnlineParams[IDFAHelper.SwitchPrefix + Game] = "1";
    }

    /// <summary>
    /// The storage goes last, so it is still there while the base fixture shuts down.
    /// </summary>
    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
        _storage.Dispose();
    }

    /// <summary>
    /// The switch and the review state hide the entry whatever the tracking state. With switch "1"
    /// and design mode 0 the tracking state decides: 0 and 1 show the entry, 2 hides it.
    /// </summary>
    [Theory]
    [InlineData("0", 0, 0, "IDFA:在线参数配置错误", false)]
    [InlineData("0", 1, 0, "IDFA:在线参数配置错误", false)]
    [InlineData("1", 0, 1, "IDFA:审核状态，不开启入口", false)]
    [InlineData("1", 0, 0, "IDFA:iDFAState=NoOpenIDFA", true)]
    [InlineData("1", 1, 0, "IDFA:iDFAState=NoReceiveAward", true)]
    [InlineData("1", 2, 0, "IDFA:iDFAState=NoIDFA", false)]
    public void The_entry_shows_only_with_its_switch_outside_review_before_the_reward(string onlineSwitch, int tracking, int designMode, string line, bool shows)
    {
        _sdk.OnlineParams[IDFAHelper.SwitchPrefix + Game] = onlineSwitch;
        (_sdk.TrackState, _sdk.DesignMode) = (tracking, designMode);

        Assert.Equal(shows, IDFAHelper.RefreshIDFAEnterState());
        Assert.Equal(1, _log.Count(line));
    }

    [Fact]
    public void Open_goes_out_at_each_authorised_refresh_and_close_once_when_tracking_is_withdrawn()
    {
        // Two refreshes at state 1 send Open twice. Of the two refreshes at state 0, the first
        // sends Close and resets IDFAIsOpen to 0, and the second sends nothing more.
        _sdk.TrackState = 1;
        IDFAHelper.RefreshIDFAState();
        IDFAHelper.RefreshIDFAState();
        Assert.Equal(1, GlobalData.IDFAIsOpen);
        // Reads the file itself, so the flag must have reached the disk and not just memory.
        Assert.Contains(UserDataKey.IDFAIsOpen, File.ReadAllText(UserDataPrefs.FilePath), StringComparison.Ordinal);

        _sdk.TrackState = 0;
        Assert.Equal(IDFAEnterState.NoOpenIDFA, IDFAHelper.RefreshIDFAState());
        IDFAHelper.RefreshIDFAState();

        Assert.Equal(["Open_" + Game, "Open_" + Game, "Close_" + Game], Steps());
        Assert.Equal(0, GlobalData.IDFAIsOpen);
        Assert.Equal(1, _log.Count("调用代理层getATTrackStateStatic: 结果为:[0]"));
    }

    [Fact]
    public void A_panel_that_started_unauthorised_rewards_once_within_a_second_of_the_player_allowing_tracking()
    {
        var rewards = 0;
        var panel = MakePanel(() => rewards++);
        // The panel takes its StartState in this frame. TrackState is still unset by the test and
        // reads as NoOpenIDFA.
        Host.RunFrame();
        Assert.Equal((IDFAEnterState.NoOpenIDFA, true, false), (panel.StartState, panel.btnOpenIDFA!.SceneObject.ActiveSelf, panel.objReceiveTips!.ActiveSelf));

        panel.btnOpenIDFA.Click();
        Assert.Equal(["preferences"], _sdk.Asked);
        _sdk.TrackState = 1;
        // Nothing is clicked after the state changes, so the reward has to come from the panel's
        // own check while frames run.
        Host.RunFrames(45);

        Assert.Equal(1, rewards);
        Assert.Equal((false, false, true), (panel.btnOpenIDFA.SceneObject.ActiveSelf, panel.btnReceiveAward!.SceneObject.ActiveSelf, panel.objReceiveTips.ActiveSelf));
        // More frames at the same state must not pay again, so the count stays at 1.
        Host.RunFrames(90);
        Assert.Equal(1, rewards);
        Assert.Equal(IDFAEnterState.ReceiveAward, IDFAHelper.RefreshIDFAState());

        // State 2 wins over a reward already received: the same refresh now gives NoIDFA instead
        // of ReceiveAward.
        _sdk.TrackState = 2;
        Assert.Equal(IDFAEnterState.NoIDFA, IDFAHelper.RefreshIDFAState());
    }

    [Fact]
    public void A_panel_that_started_authorised_waits_for_the_reward_button()
    {
        // State 1 is set before the panel starts, so it begins authorised; 60 frames pay nothing
        // and the click does.
        _sdk.TrackState = 1;
        var rewards = 0;
        var panel = MakePanel(() => rewards++);
        Host.RunFrames(60);
        Assert.Equal((0, true), (rewards, panel.btnReceiveAward!.SceneObject.ActiveSelf));

        panel.btnReceiveAward.Click();

        Assert.Equal((1, 1), (rewards, GlobalData.IDFAReceiveAward));
    }

    [Theory]
    [InlineData(-1, "tracking")]
    [InlineData(0, "preferences")]
    public void The_entry_button_asks_the_system_prompt_while_it_can_still_show_else_the_settings_page(int tracking, string asked)
    {
        // The refresh lets the helper take in the scripted state before the click. State -1 leads
        // to the system prompt, state 0 to the settings page.
        _sdk.TrackState = tracking;
        IDFAHelper.RefreshIDFAState();

        IDFAHelper.ClickOpenIDFA();

        Assert.Equal([asked], _sdk.Asked);
        Assert.Equal(["Click_" + Game], Steps());
    }

    [Fact]
    public void The_entry_button_does_nothing_outside_the_unauthorised_state()
    {
        _sdk.TrackState = 1;
        IDFAHelper.RefreshIDFAState();
        // The refresh at state 1 has already sent an Open event, so the count is taken after it to
        // isolate what the click adds.
        var before = Steps().Count;

        IDFAHelper.ClickOpenIDFA();

        Assert.Empty(_sdk.Asked);
        Assert.Equal(before, Steps().Count);
    }

    /// <summary>
    /// The buttons and the callback are filled in before a frame runs, so the panel has them when
    /// it starts. The caller has to run that frame.
    /// </summary>
    private IDFAMono MakePanel(Action reward)
    {
        var root = new SceneObject(Host.World, "IDFAPanel");
        var panel = root.AddComponent<IDFAMono>();
        panel.btnOpenIDFA = Child(root, "btnOpenIDFA").AddComponent<UiButton>();
        panel.btnReceiveAward = Child(root, "btnReceiveAward").AddComponent<UiButton>();
        panel.objReceiveTips = Child(root, "objReceiveTips");
        panel.ReceiveAwardCallBack = reward;
        return panel;
    }

    private SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(Host.World, name);
        child.AddComponent<UiRect>();
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// Keeps the payloads of the tracking event alone, in sending order, so a test can compare a
    /// whole sequence such as Open, Open, Close.
    /// </summary>
    private static List<string> Steps() =>
        ReportManager.Instance.SentEvents.Where(e => e.Name == IDFAHelper.EventId).Select(e => e.Json).ToList();
}
