using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Logging;
using Platform.NativeSdk;
using Platform.Resources;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.Sdk;

/// <summary>The rate-the-app flow over the desktop stand-in: on the network, not in review, 100 s into the run, day 5.</summary>
public sealed class RatingTests : HeadlessTest
{
    private const string StorePage = "showEvaluate";

    /// <summary>
    /// Created ahead of the base constructor, because field initialisers run first; the storage is
    /// also released after the base class.
    /// </summary>
    private readonly EngineLogRecorder _log = new();
    private readonly IsolatedStorage _storage = new();

    /// <summary>
    /// These answers satisfy the conditions on network, running time and day, so a refusal in a
    /// test comes from what that test alters.
    /// </summary>
    public RatingTests()
    {
        UserDataPrefs.OnInit();
        NativeSdkStandIn.SetAnswer("getNetworkingStateStatic", "1");
        NativeSdkStandIn.SetAnswer("getDurationTimeStatic", "100");
        NativeSdkStandIn.SetAnswer("getDaysByFirstLaunch", "5");
        UseParam("2.5");
    }

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
        _storage.Dispose();
    }

    /// <summary>Parameter, stars clicked, version shown, whether the store page opens.</summary>
    public static TheoryData<string, int, EvaluateVersion, bool> StarChoices => new()
    {
        { "2.4", 4, EvaluateVersion.new2Point4, true },
        { "2.4", 3, EvaluateVersion.new2Point4, false },
        { "2.5", 4, EvaluateVersion.new2Point5, false },
        { "2.5", 5, EvaluateVersion.new2Point5, true },
        { "", 5, EvaluateVersion.new2Point5, true },
        { "2.1", 1, EvaluateVersion.new2Point1, true },
        { "3.4", 4, EvaluateVersion.new2Point5, false }, // the desktop cannot tell the install source: the regular dialog
    };

    [Theory]
    [MemberData(nameof(StarChoices))]
    public void A_star_choice_at_the_threshold_opens_the_store_page_and_below_it_keeps_that_many_stars_and_offers_feedback(
        string param, int stars, EvaluateVersion version, bool store)
    {
        UseParam(param);

        Assert.True(AppUserManager.ShowEvaluate_M(null));
        var ui = EvaluateUI.Current!;
        Assert.Equal(version, ui.Version);
        Assert.True(ui.Outlet("New")!.ActiveSelf);
        Assert.False(ui.Outlet("Choise")!.ActiveSelf);
        Assert.Equal(["open1"], Events("xingpinjia"));

        // The buttons are zero-based while stars count from one, so four stars means index 3.
        ui.StarButtons[stars - 1].Click();

        Assert.Equal(store ? 1 : 0, StoreCalls());
        // The player is marked as having rated whichever way the choice goes, so a low score also
        // ends further prompts.
        Assert.Equal(1, GlobalData.IsShowEvaluate);
        Assert.Equal(["open1", "click" + stars], Events("xingpinjia"));
        // The dialog closes when the store page opens, and stays up to offer feedback otherwise.
        Assert.Equal(!store, ui.Root!.ActiveSelf);
        if (!store)
        {
            Assert.Equal(stars, ui.ChoiseImages.Count(i => i.SceneObject.ActiveSelf));
            Assert.Equal((true, true, false), (ui.Outlet("NewBtnTrue")!.ActiveSelf, ui.Outlet("NewBtnFasle")!.ActiveSelf, ui.Outlet("NewBtnNext")!.ActiveSelf));
        }
    }

    [Fact]
    public void The_old_dialog_waits_without_marking_the_player_and_a_later_day_likes_to_the_store_page()
    {
        UseParam("1");
        var closed = 0;

        // The callbacks add different amounts, 1 here and 10 on the second showing, so a total of
        // 11 proves that each ran exactly once.
        AppUserManager.ShowEvaluate_M(() => closed++);
        var ui = EvaluateUI.Current!;
        Assert.Equal((true, false, false), (ui.Outlet("Old")!.ActiveSelf, ui.Outlet("New")!.ActiveSelf, ui.Outlet("XunWenpingjia")!.ActiveSelf));
        Click(ui, "btnWait");

        Assert.Equal((0, 1, 0), (GlobalData.IsShowEvaluate, closed, StoreCalls()));
        Assert.False(ui.Root!.ActiveSelf);

        // The day has to advance, because a second prompt on day 5 would be refused.
        NativeSdkStandIn.SetAnswer("getDaysByFirstLaunch", "6");
        Assert.True(AppUserManager.ShowEvaluate_M(() => closed += 10));
        Click(ui, "btnGoEvaluate");
        Assert.Equal((1, 11, 1), (GlobalData.IsShowEvaluate, closed, StoreCalls()));
        Assert.Equal(["open1", "close", "open2", "like"], Events("pingjia"));
        Assert.Empty(Events("xingpinjia"));
    }

    /// <summary>A setting that refuses the prompt, and the refusal's text.</summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "no network", "显示评价失败----网络未打开" },
        { "rated", "显示评价失败----已经弹出了评价" },
        { "shown today", "显示评价失败----今天已经弹出了评价了" },
        { "switch off", "显示评价失败----评价开关被关闭" },
        { "parameter 0", "显示评价失败----pingjia2020在线参数为0" },
        { "in review", "显示评价失败----开了审核" },
        { "too early", "显示评价失败----时长还未达到" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Each_refusal_logs_its_reason_and_shows_nothing(string setting, string reason)
    {
        switch (setting)
        {
            case "no network":
                NativeSdkStandIn.SetAnswer("getNetworkingStateStatic", "0");
                break;
            case "rated":
                GlobalData.IsShowEvaluate = 1;
                break;
            case "shown today":
                // Equals the day set in the constructor, so the prompt counts as already shown
                // today.
                GlobalData.LastShowEvaluateUIDay = 5;
                break;
            case "switch off":
                // Replaces the whole settings object, which also drops the parameter set in the
                // constructor; the empty parameter alone would not cause a refusal.
                NativeSdkStandIn.Settings = new NativeSdkSettings { ShowEvaluate = false };
                break;
            case "parameter 0":
                UseParam("0");
                break;
            case "in review":
                NativeSdkStandIn.Settings = new NativeSdkSettings { DesignMode = 1 };
                break;
            case "too early":
                AppUserManager.SetFirstEvaluateTimes(120f);
                break;
        }

        Assert.False(AppUserManager.ShowEvaluate_M(null));

        Assert.Equal(1, _log.Count(reason));
        Assert.Null(EvaluateUI.Current);
    }

    [Fact]
    public void A_second_prompt_the_same_day_is_refused_and_the_next_day_reopens_the_same_dialog()
    {
        AppUserManager.ShowEvaluate_M(null);
        var ui = EvaluateUI.Current!;
        Click(ui, "NewBtnNext");

        Assert.False(AppUserManager.ShowEvaluate_M(null));
        Assert.Equal(1, _log.Count("显示评价失败----今天已经弹出了评价了"));

        NativeSdkStandIn.SetAnswer("getDaysByFirstLaunch", "6");
        Assert.True(AppUserManager.ShowEvaluate_M(null));
        // The dialog was hidden, not destroyed, so the same instance is shown again and its
        // counters go on to a second opening.
        Assert.Same(ui, EvaluateUI.Current);
        Assert.True(ui.Root!.ActiveSelf);
        Assert.Equal((2, 6), (GlobalData.ShowEvaluateUICount, GlobalData.LastShowEvaluateUIDay));
        Assert.Equal(["open1", "close", "open2"], Events("xingpinjia"));
    }

    [Fact]
    public void The_third_showing_marks_the_player_at_once_and_its_stars_still_count()
    {
        // Two earlier showings make the next one the third, which marks the player before any star
        // is chosen.
        GlobalData.ShowEvaluateUICount = 2;

        AppUserManager.ShowEvaluate_M(null);
        Assert.Equal(1, GlobalData.IsShowEvaluate);
        // Read from the preferences as well, to show that the mark was saved and not just held in
        // memory.
        Assert.Equal(1, UserDataPrefs.GetInt(UserDataKey.IsShowEvaluate));

        var ui = EvaluateUI.Current!;
        ui.StarButtons[4].Click();
        Assert.Equal(1, StoreCalls());

        // The first choice has been taken, so a repeated click must not open the store page again.
        ui.StarButtons[4].Click();
        Assert.Equal(1, StoreCalls());
    }

    [Fact]
    public void A_star_whose_name_is_not_a_number_counts_as_none()
    {
        var root = BuiltinResources.Default.Instantiate(EvaluateUI.TemplatePath)!.Root;
        // The star count is taken from the object's name, not its position, so this rename turns
        // the first star into a choice of 0, reported as "click0".
        root.Transform.Find("New/Panel/NoChoise/1")!.Owner.Name = "one";

        Assert.True(AppUserManager.ShowEvaluate_M(root, null));
        var ui = EvaluateUI.Current!;
        Assert.Same(root, ui.Root);
        ui.StarButtons[0].Click();

        Assert.Equal((1, 0), (GlobalData.IsShowEvaluate, StoreCalls()));
        Assert.Equal(["open1", "click0"], Events("xingpinjia"));
        Assert.True(ui.Outlet("Choise")!.ActiveSelf);
        // Zero stars is below the threshold of five, so the feedback view appears with no star
        // lit.
        Assert.DoesNotContain(ui.ChoiseImages, i => i.SceneObject.ActiveSelf);
        Assert.True(ui.Outlet("NewBtnTrue")!.ActiveSelf);
    }

    [Fact]
    public void The_ask_first_dialog_marks_the_player_on_yes_and_reports_nothing()
    {
        UseParam("2.51");

        AppUserManager.ShowEvaluate_M(null);
        var ui = EvaluateUI.Current!;
        Assert.True(ui.Outlet("XunWenpingjia")!.ActiveSelf);
        Assert.Equal(GameFrameWorkLang.Get("EvaluateUI.xunwenTitle"), ui.Outlet("XwTitle")!.GetComponent<UiText>()!.Text);
        Click(ui, "btnXwGoEvaluate");

        Assert.Equal((1, 1), (GlobalData.IsShowEvaluate, StoreCalls()));
        // Checks both event names, since the old dialog and the star dialogs report under
        // different ones.
        Assert.DoesNotContain(ReportManager.Instance.SentEvents, e => e.Name is "pingjia" or "xingpinjia");
    }

    [Fact]
    public void The_incentive_rating_opens_instead_of_the_dialog_rewards_five_real_seconds_after_a_good_choice_and_ignores_a_second()
    {
        UseParam("3.5");
        // "1" marks an install that is not organic; "0" is refused, as the refusal rows further
        // down show.
        NativeSdkStandIn.SetAnswer("getOrganicInstallStatic", "1");
        var procedure = new CountingProcedure();
        AppUserManager.SetDriveEvaluateProcedure(procedure);

        Assert.True(AppUserManager.ShowEvaluate_M(null));
        Assert.Null(EvaluateUI.Current);
        Assert.Equal((1, EvaluateVersion.new3Point5, 5), (procedure.Opened, procedure.Version, procedure.StarThreshold));

        AppUserManager.DriveEvaluateUserChoise(5);
        // A second choice while the reward is still pending must not close, report or open the
        // store again.
        AppUserManager.DriveEvaluateUserChoise(1);
        Assert.Equal((1, 1, 0), (StoreCalls(), procedure.Closed, procedure.Rewarded));
        Assert.Equal(["5X"], Events("jilihaoping"));
        Assert.Equal(1, GlobalData.IsShowEvaluate);

        // The two runs stop at about 4.5 and 5.5 seconds, half a second either side of the delay,
        // so the truncation to whole frames cannot affect the outcome.
        Host.RunFrames((int)(4.5f / HeadlessHost.DefaultFrameTime));
        Assert.Equal(0, procedure.Rewarded);
        Host.RunFrames((int)(1f / HeadlessHost.DefaultFrameTime));
        Assert.Equal(1, procedure.Rewarded);
    }

    /// <summary>Install source, procedure set, earlier showings, and the refusal logged.</summary>
    public static TheoryData<string, bool, int, string> IncentiveRefusals => new()
    {
        { "0", true, 0, "显示激励评价失败----该用户是自然量用户" },
        { "1", false, 0, "显示激励评价失败----激励评价流程未赋值，请调用:SetDriveEvaluateProcedure" },
        { "1", true, 1, "显示激励评价失败----已经显示了普通评价" },
    };

    [Theory]
    [MemberData(nameof(IncentiveRefusals))]
    public void The_incentive_rating_is_refused_to_organic_installs_without_a_procedure_or_after_a_regular_showing(
        string source, bool procedureSet, int showings, string reason)
    {
        UseParam("3.4");
        NativeSdkStandIn.SetAnswer("getOrganicInstallStatic", source);
        var procedure = new CountingProcedure();
        if (procedureSet)
        {
            AppUserManager.SetDriveEvaluateProcedure(procedure);
        }
        GlobalData.ShowEvaluateUICount = showings;

        Assert.False(AppUserManager.ShowEvaluate_M(null));

        Assert.Equal(1, _log.Count(reason));
        Assert.Equal(0, procedure.Opened);
        // A refused incentive prompt does not fall back to the regular dialog.
        Assert.Null(EvaluateUI.Current);
    }

    [Fact]
    public void A_later_start_of_the_sdk_drops_the_incentive_procedure()
    {
        // The first start comes before the assignment, so the second one is what clears the
        // procedure.
        VLQSDKManager.InitSDK();
        AppUserManager.SetDriveEvaluateProcedure(new CountingProcedure());

        VLQSDKManager.InitSDK();

        Assert.Null(AppUserManager.Instance.driveEvaluate);
        // A choice without a procedure is logged and does not throw.
        AppUserManager.DriveEvaluateUserChoise(5);
        Assert.Equal(1, _log.Count("激励评价流程未赋值，请调用:SetDriveEvaluateProcedure"));
    }

    [Fact]
    public void The_shipped_collection_asset_names_no_domain_so_the_default_dialog_shows()
    {
        var collection = ResourceCollection.Load(BuiltinResources.Default)!;
        // No domain and no dialog reference in the collection means the default template is used,
        // which the root's name confirms below.
        Assert.Equal((DomainGroup.None, null), (collection.domainGroup, collection.Evaluate));

        AppUserManager.ShowEvaluate_M(null);

        Assert.Equal("EvaluateUI", EvaluateUI.Current!.Root!.Name);
        Assert.Equal(1, _log.Count("评价采取域名[None]的资源[]"));
    }

    [Fact]
    public void A_domain_without_its_dialog_template_is_refused_with_a_warning()
    {
        Assert.False(AppUserManager.ShowEvaluate_M(DomainGroup.B, null));

        Assert.Equal(1, _log.Count("显示评价失败：请导入对应域名[B]的相应评价资源", LogSeverity.Warning));
        Assert.Null(EvaluateUI.Current);
    }

    /// <summary>
    /// Installs a fresh settings object, so a call also discards settings made earlier in the same
    /// test.
    /// </summary>
    private static void UseParam(string param) =>
        NativeSdkStandIn.Settings = new NativeSdkSettings { OnlineParams = new Dictionary<string, string> { [EvaluateVersions.Param] = param } };

    private static int StoreCalls() => NativeSdkStandIn.CallsOf(StorePage).Count();

    /// <summary>
    /// For these events the payload is plain text such as "open1", so it is compared directly
    /// without parsing, in the order sent.
    /// </summary>
    private static List<string> Events(string id) => ReportManager.Instance.SentEvents.Where(e => e.Name == id).Select(e => e.Json).ToList();

    /// <summary>
    /// An outlet or button missing from the template throws here, which stops the test at the
    /// click.
    /// </summary>
    private static void Click(EvaluateUI ui, string button) => ui.Outlet(button)!.GetComponent<UiButton>()!.Click();

    /// <summary>
    /// Counts how often each hook is invoked, so a test can tell one reward from two. The version
    /// and star threshold it is asked for are inherited from the base class.
    /// </summary>
    private sealed class CountingProcedure : IDriveEvaluateProcedure
    {
        public int Opened { get; private set; }

        public int Closed { get; private set; }

        public int Rewarded { get; private set; }

        protected override void OpenDirveEvaluateUI() => Opened++;

        protected override void SendReward() => Rewarded++;

        protected override void CloseDirveEvaluateUI() => Closed++;
    }
}
