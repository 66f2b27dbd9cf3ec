namespace GameFramework;

/// <summary>
/// The notification permission, asked once in the app's life by the automatic path. Its thresholds come from
/// "Notice_touchtime"; a malformed one falls back on the stored copy; otherwise one entry and no wait.
/// </summary>
public sealed class NotificationPermissionRequester : PermissionRequester
{
    public const string Param = "Notice_touchtime";
    public const int Priority = 10;

    public NotificationPermissionRequester()
    {
        if (InReview || SDKToolManager.IsAllowedUserNotificationStatic() != 0 || GlobalData.NoticeCount != 0)
        {
            return;
        }
        isNeedRequestPermission = true;
        if (!ReadThresholds())
        {
            (needOpenUICount, needGameTimes) = (1, 0f);
        }
    }

    public override int GetPriority() => Priority;

    public override bool IsRequestDue(int openHomeUITimes, float gameSeconds) => isNeedRequestPermission && ThresholdsMet(openHomeUITimes, gameSeconds);

    /// <summary>Counts the request before showing it, and saves the count at once, so a crash cannot bring it back.</summary>
    public override void RequestPermission()
    {
        GlobalData.NoticeCount = 1;
        UserDataPrefs.OnSave();
        SDKToolManager.ShowAllowedUserNotificationStatic();
    }

    /// <summary>After the system request has been shown once, only the app's settings page can change the answer.</summary>
    public override void ActivelyRequestPermission()
    {
        if (InReview)
        {
            CLog.SDKLog("审核开，不进行推送权限申请！！！！");
            return;
        }
        if (GlobalData.NoticeCount != 0)
        {
            AppInfoManager.JumpToAppSetting();
            return;
        }
        CLog.SDKLog("系统申请还没有弹出，调用系统申请");
        RequestPermission();
    }

    /// <summary>The parameter's thresholds (stored), or for a malformed one the stored copy's; false when neither gives any.</summary>
    private bool ReadThresholds()
    {
        var param = AppInfoManager.GetOnlineConfigParams(Param);
        if (string.IsNullOrEmpty(param))
        {
            return false;
        }
        if (ParsingParams(param))
        {
            Store(ThresholdText);
            return true;
        }
        if (GlobalData.NoticeTouchtime is not { Length: > 0 } stored)
        {
            return false;
        }
        if (ParsingParams(stored))
        {
            return true;
        }
        Store(string.Empty);
        return false;
    }

    private static void Store(string thresholds)
    {
        GlobalData.NoticeTouchtime = thresholds;
        UserDataPrefs.OnSave();
    }
}
