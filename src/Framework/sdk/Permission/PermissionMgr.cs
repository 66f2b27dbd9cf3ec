using System.Globalization;

namespace GameFramework;

/// <summary>The registry of the permissions the game has defined.</summary>
public static class PermissionMgr
{
#pragma warning disable CA2211 // state the SDK layer reads and writes directly
    public static bool isDefinedPermission;
#pragma warning restore CA2211

    /// <summary>Runs the due permission request of highest priority for this home-screen count and game time.</summary>
    public static void TriggerDueRequests(int openHomeUITimes, float gameSeconds)
    {
        CLog.Log(string.Format(CultureInfo.InvariantCulture, "IDFA:触发申请权限OpenHomeUITimes=[{0}] GameTimes=[{1}]", openHomeUITimes, gameSeconds));
        if (!isDefinedPermission)
        {
            return;
        }
        CLog.Log("IDFA:寻找定义的权限");
    }

    /// <summary>Forgets every defined permission; the framework's shutdown calls it.</summary>
    public static void Reset() => isDefinedPermission = false;
}
