using System.Globalization;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The registry of the permissions the game has defined, in the order defined. At each entry to the home screen
/// the due request of highest priority runs, the first defined winning ties; one request a call.
/// </summary>
public static class PermissionMgr
{
    /// <summary>True once any permission has been defined.</summary>
    public static bool isDefinedPermission
    {
        get => Registry.IsDefined;
        private set => Registry.IsDefined = value;
    }

    /// <summary>The defined requesters by type, in the order defined.</summary>
    public static IReadOnlyDictionary<PermissionType, PermissionRequester> dicPermissionRequester => Registry.Requesters;

    /// <summary>Whether tracking is authorised.</summary>
    public static bool IDFAPermission => AppInfoManager.GetATTrackStateStatic() == 1;

    /// <summary>Whether notifications are allowed.</summary>
    public static bool UserNotificationPermission => SDKToolManager.IsAllowedUserNotificationStatic() == 1;

    private static PermissionRegistry Registry => WorldServices.Current.Get<PermissionRegistry>();

    /// <summary>Defines the permission, reading its thresholds now; a repeat definition is refused and logged.</summary>
    public static void DefineRequestPermission(PermissionType type)
    {
        var requesters = Registry.Requesters;
        if (requesters.ContainsKey(type))
        {
            CLog.SDKLog("权限申请错误---重复的权限申请=[" + type + "]");
            return;
        }
        PermissionRequester? requester = type switch
        {
            PermissionType.IDFA => new IdfaPermissionRequester(),
            PermissionType.Push => new NotificationPermissionRequester(),
            _ => null,
        };
        if (requester is null)
        {
            return;
        }
        isDefinedPermission = true;
        requesters.Add(type, requester);
    }

    /// <summary>The game's explicit request of a defined permission.</summary>
    public static void ActivelyRequestPermission(PermissionType type)
    {
        if (!Registry.Requesters.TryGetValue(type, out var requester))
        {
            CLog.SDKLog("没有定义[" + type + "]权限");
            return;
        }
        requester.ActivelyRequestPermission();
    }

    /// <summary>Runs the due permission request of highest priority for this home-screen count and game time.</summary>
    public static void TriggerDueRequests(int openHomeUITimes, float gameSeconds)
    {
        CLog.SDKLog(string.Format(CultureInfo.InvariantCulture, "IDFA:触发申请权限OpenHomeUITimes=[{0}] GameTimes=[{1}]", openHomeUITimes, gameSeconds));
        if (!isDefinedPermission)
        {
            return;
        }
        CLog.SDKLog("IDFA:寻找定义的权限");
        PermissionRequester? chosen = null;
        foreach (var requester in Registry.Requesters.Values)
        {
            if (requester.IsRequestDue(openHomeUITimes, gameSeconds) && (chosen is null || requester.GetPriority() > chosen.GetPriority()))
            {
                chosen = requester;
            }
        }
        chosen?.RequestPermission();
    }

    /// <summary>Forgets every defined permission; the framework's shutdown calls it.</summary>
    public static void Reset()
    {
        isDefinedPermission = false;
        Registry.Requesters.Clear();
    }

    private sealed class PermissionRegistry
    {
        public bool IsDefined { get; set; }

        public OrderedDictionary<PermissionType, PermissionRequester> Requesters { get; } = new();
    }
}
