/*
 * Exercises when the tracking and notification prompts are raised, using a scripted SDK that
 * records what was asked. Requesters are defined in PermissionMgr, which compares each home-screen
 * entry count and play time with thresholds written as "entries_seconds". Those thresholds come
 * from online parameters and are kept in user data, so parameters and stored values must be set
 * before a requester is created. Storage is isolated per test and the engine log is recorded for
 * checking refusals.
 */
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;

namespace GameFramework.Tests.Sdk;

/// <summary>Permission requests at home-screen entries, over another platform's SDK (the desktop has neither prompt).</summary>
public sealed class PermissionTests : HeadlessTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the recorder and the isolated storage
    /// exist before the headless setup starts, while the scripted SDK is created after it.
    /// </summary>
    private readonly EngineLogRecorder _log = new();
    private readonly IsolatedStorage _storage = new();
    private readonly ScriptedPlatformSdk _sdk;

    public PermissionTests()
    {
        UserDataPrefs.OnInit();
        _sdk = new ScriptedPlatformSdk { TrackState = -1 };
    }

    /// <summary>
    /// Storage goes last so that it is still in place while the base class shuts down.
    /// </summary>
    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
        _storage.Dispose();
    }

    [Fact]
    public void With_nothing_defined_an_entry_logs_its_line_and_asks_nothing()
    {
        PermissionMgr.TriggerDueRequests(5, 300f);

        Assert.Equal(1, _log.Count("IDFA:触发申请权限OpenHomeUITimes=[5] GameTimes=[300]"));
        Assert.Equal(0, _log.Count("IDFA:寻找定义的权限"));
        Assert.Empty(_sdk.Asked);
    }

    [Fact]
    public void When_both_are_due_only_the_tracking_request_runs_and_the_notification_waits_for_an_entry_without_it()
    {
        // Tracking becomes due at entry 2 and 60 seconds. The notification has no parameter and
        // falls back to the first entry, so both are due in the call below.
        _sdk.OnlineParams[IdfaPermissionRequester.Param] = "2_60";
        PermissionMgr.DefineRequestPermission(PermissionType.Push);
        PermissionMgr.DefineRequestPermission(PermissionType.IDFA);

        PermissionMgr.TriggerDueRequests(2, 60f);
        Assert.Equal(["tracking"], _sdk.Asked);

        // With the tracking state changed from -1 to 1, tracking is no longer requested and the
        // notification gets its turn.
        _sdk.TrackState = 1;
        PermissionMgr.TriggerDueRequests(3, 90f);
        Assert.Equal(["tracking", "notification"], _sdk.Asked);
        // Both are on disk at once, so a crash cannot bring either prompt back.
        Assert.Contains(UserDataKey.NoticeCount, File.ReadAllText(UserDataPrefs.FilePath), StringComparison.Ordinal);
        Assert.Equal("2_60", GlobalData.IDFATouchtime);
        Assert.Contains(UserDataKey.IDFA_Touchtime, File.ReadAllText(UserDataPrefs.FilePath), StringComparison.Ordinal);
    }

    /// <summary>
    /// A valid value such as "2_7.5" yields two entries and 7.5 seconds and is stored as given. A
    /// value lacking the separator or holding letters yields 1 and 0 and stores nothing.
    /// </summary>
    [Theory]
    [InlineData("3_120", 3, 120f, "3_120")]
    [InlineData("2_7.5", 2, 7.5f, "2_7.5")]
    [InlineData("5", 1, 0f, "")]
    [InlineData("", 1, 0f, "")]
    [InlineData("a_b", 1, 0f, "")]
    public void The_notification_thresholds_come_from_the_parameter_stored_at_once_or_fall_back_to_the_first_entry(
        string param, int entries, float seconds, string stored)
    {
        _sdk.OnlineParams[NotificationPermissionRequester.Param] = param;

        var requester = new NotificationPermissionRequester();

        Assert.Equal((true, entries, seconds), (requester.isNeedRequestPermission, requester.needOpenUICount, requester.needGameTimes));
        Assert.Equal(stored, UserDataPrefs.GetString(UserDataKey.Notice_Touchtime));
        // Both limits are inclusive: one entry fewer is refused even with enough time, and the
        // exact pair is due.
        Assert.False(requester.IsRequestDue(entries - 1, seconds));
        Assert.True(requester.IsRequestDue(entries, seconds));
    }

    [Fact]
    public void A_malformed_parameter_keeps_the_thresholds_stored_from_an_earlier_one_and_clears_a_bad_copy()
    {
        // "x" cannot be parsed, so the requester turns to the stored copy, here "4_30", and takes
        // 4 entries and 30 seconds from it.
        _sdk.OnlineParams[NotificationPermissionRequester.Param] = "x";
        GlobalData.NoticeTouchtime = "4_30";
        Assert.Equal((4, 30f), Thresholds(new NotificationPermissionRequester()));

        // Now the stored copy is broken too, since nothing follows the separator. The requester
        // falls back to 1 and 0 and erases the copy.
        GlobalData.NoticeTouchtime = "4_";
        Assert.Equal((1, 0f), Thresholds(new NotificationPermissionRequester()));
        Assert.Equal(string.Empty, GlobalData.NoticeTouchtime);
        Assert.Equal(1, _log.Count("解析参数失败，解析[, 4_, ]时发生了异常, "));
        // Two, because the bad parameter is reported for each requester created, whereas the
        // stored copy failed only once.
        Assert.Equal(2, _log.Count("解析[, x, ]参数失败，参数格式错误="));
    }

    [Theory]
    [InlineData(0, "", false)]
    [InlineData(0, "2_60", true)]
    [InlineData(1, "", true)]
    public void Tracking_is_asked_only_with_its_parameter_or_in_review_at_two_entries_and_sixty_seconds(int designMode, string param, bool asked)
    {
        (_sdk.DesignMode, _sdk.TrackState) = (designMode, designMode == 1 ? 1 : -1); // in review the state is not asked
        _sdk.OnlineParams[IdfaPermissionRequester.Param] = param;
        PermissionMgr.DefineRequestPermission(PermissionType.IDFA);

        // One condition is missed at a time: enough seconds with one entry, then enough entries
        // with 59 seconds.
        PermissionMgr.TriggerDueRequests(1, 600f);
        PermissionMgr.TriggerDueRequests(2, 59f);
        Assert.Empty(_sdk.Asked);
        PermissionMgr.TriggerDueRequests(2, 60f);

        Assert.Equal(asked ? ["tracking"] : [], _sdk.Asked);
    }

    [Fact]
    public void A_repeat_definition_and_a_type_outside_the_enumeration_change_nothing()
    {
        PermissionMgr.DefineRequestPermission((PermissionType)7);
        Assert.False(PermissionMgr.isDefinedPermission);

        PermissionMgr.DefineRequestPermission(PermissionType.Push);
        var first = PermissionMgr.dicPermissionRequester[PermissionType.Push];
        PermissionMgr.DefineRequestPermission(PermissionType.Push);

        // The dictionary still holds the first requester, so a repeated definition does not reset
        // its state.
        Assert.Same(first, Assert.Single(PermissionMgr.dicPermissionRequester).Value);
        Assert.Equal(1, _log.Count("权限申请错误---重复的权限申请=[Push]"));
    }

    [Fact]
    public void An_active_request_asks_the_system_once_then_opens_the_apps_settings_page()
    {
        // Nothing is defined yet, so this call logs and asks nothing; the list checked at the end
        // holds just the two later requests.
        PermissionMgr.ActivelyRequestPermission(PermissionType.Push);
        Assert.Equal(1, _log.Count("没有定义[Push]权限"));

        PermissionMgr.DefineRequestPermission(PermissionType.Push);
        PermissionMgr.ActivelyRequestPermission(PermissionType.Push);
        PermissionMgr.ActivelyRequestPermission(PermissionType.Push);

        Assert.Equal(["notification", "app settings"], _sdk.Asked);
        Assert.Equal(1, _log.Count("系统申请还没有弹出，调用系统申请"));
    }

    [Fact]
    public void Notifications_already_allowed_or_asked_before_are_not_requested()
    {
        _sdk.NotificationsAllowed = 1;
        Assert.False(new NotificationPermissionRequester().isNeedRequestPermission);

        _sdk.NotificationsAllowed = 0;
        // A recorded earlier prompt is enough to rule out a new one, even though notifications are
        // not allowed.
        GlobalData.NoticeCount = 1;
        Assert.False(new NotificationPermissionRequester().isNeedRequestPermission);
    }

    private static (int, float) Thresholds(PermissionRequester requester) => (requester.needOpenUICount, requester.needGameTimes);
}
