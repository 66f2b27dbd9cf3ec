/*
 * Forwards each step of a cloud-save sync to the provided IReport. ReportLoginStartSynData must
 * come first, because it stores the user id that the later events read from the shared CurrentUid;
 * before it, or after RestoreDefaults, they carry null.
 */
namespace GameFramework.CloudSave;

/// <summary>The analytics events of a cloud-save sync, each carrying the current user id.</summary>
public static class GameDataSyncReport
{
    public static string? CurrentUid { get; private set; }

    public static void ReportLoginStartSynData(long userId, bool isFocusUpdate, bool isNewPlayer)
    {
        CurrentUid = userId.ToString();
        Report.SyncStarted(CurrentUid, isFocusUpdate, isNewPlayer);
    }

    /// <summary>
    /// CurrentUid is already the new user here, so the id being left has to be passed in.
    /// </summary>
    public static void ReportLoginSynDataChangeUser(string? previousId) => Report.SyncUserChanged(CurrentUid, previousId);

    public static void ReportLoginFocusUpdate() => Report.SyncFocusUpdate(CurrentUid);

    public static void ReportLoginFocusUpload() => Report.SyncFocusUpload(CurrentUid);

    public static void ReportLoginSynDataActionSucess() => Report.SyncSucceeded(CurrentUid);

    public static void ReportLoginSynDataNeedUpdateData(IEnumerable<string> keys) => Report.SyncNeedsUpdate(CurrentUid, JoinKeys(keys));

    public static void ReportLoginSynDataNeedUploadData(IEnumerable<string> keys) => Report.SyncNeedsUpload(CurrentUid, JoinKeys(keys));

    /// <summary>Every key followed by "*": A and B give "A*B*".</summary>
    public static string JoinKeys(IEnumerable<string> keys) => string.Concat(keys.Select(key => key + "*"));

    internal static void RestoreDefaults() => CurrentUid = null;

    /// <summary>
    /// Looked up at each use, so no report instance is held here.
    /// </summary>
    private static IReport Report => Provided.Get<IReport>();
}
