using System.Globalization;

namespace GameFramework;

/// <summary>
/// The tracking authorisation, asked while the system prompt has not been answered. In store review it is asked at
/// the default thresholds; otherwise only when the online parameter "IDFA_touchtime" gives them.
/// </summary>
public sealed class IdfaPermissionRequester : PermissionRequester
{
    public const string Param = "IDFA_touchtime";
    public const int Priority = 20;

    /// <summary>The tracking state of a prompt not yet shown.</summary>
    private const int NotAsked = -1;

    public IdfaPermissionRequester()
    {
        if (InReview)
        {
            isNeedRequestPermission = true;
            return;
        }
        if (AppInfoManager.GetOnlineConfigParams(Param) is not { Length: > 0 } param || !ParsingParams(param))
        {
            return;
        }
        isNeedRequestPermission = true;
        GlobalData.IDFATouchtime = ThresholdText;
        UserDataPrefs.OnSave();
    }

    public override int GetPriority() => Priority;

    public override bool IsRequestDue(int openHomeUITimes, float gameSeconds)
    {
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "IDFA:触发检查权限OpenHomeUITimes=[{0}] GameTimes=[{1}] isNeedRequestPermission=[{2}]",
            openHomeUITimes, gameSeconds, Util.ValueText(isNeedRequestPermission)));
        if (!isNeedRequestPermission)
        {
            return false;
        }
        var state = InReview ? NotAsked : AppInfoManager.GetATTrackStateStatic();
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "IDFA:当前IDFA的状态{0}", state));
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "IDFA:needOpenUICount={0} OpenUICount={1} needGameTimes={2} GameTimes={3} ",
            needOpenUICount, openHomeUITimes, needGameTimes, gameSeconds));
        return state == NotAsked && ThresholdsMet(openHomeUITimes, gameSeconds);
    }

    public override void RequestPermission()
    {
        CLog.SDKLog("IDFA:申请IDFA权限");
        AppInfoManager.ShowAllowedUserATTrackStatic();
    }
}
