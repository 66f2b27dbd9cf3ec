namespace GameFramework.CloudSave;

/// <summary>The analytics events of a cloud-save sync, each carrying the current user id.</summary>
public static class GameDataSyncReport
{
    public static string? CurrentUid { get; private set; }

    public static void ReportLoginStartSynData(long userId, bool isFocusUpdate, bool isNewPlayer)
    {
        CurrentUid = userId.ToString();
        var record = New<login_startsyndata>();
        record.login_uid = CurrentUid;
        record.login_isfocusupdate = isFocusUpdate ? 1 : 0;
        record.login_isnewplayer = isNewPlayer ? 1 : 0;
        ReportManager.Instance.NewReport(record);
    }

    public static void ReportLoginSynDataChangeUser(string? previousId)
    {
        var record = New<login_SynDatachangeuser>();
        record.login_uid = CurrentUid;
        record.login_lastuid = previousId;
        ReportManager.Instance.NewReport(record);
    }

    public static void ReportLoginFocusUpdate() => SendUidOnly<login_focusupdate>(record => record.login_uid = CurrentUid);

    public static void ReportLoginFocusUpload() => SendUidOnly<login_focusupload>(record => record.login_uid = CurrentUid);

    public static void ReportLoginSynDataActionSucess() => SendUidOnly<login_syndata_actionsuccess>(record => record.login_uid = CurrentUid);

    public static void ReportLoginSynDataNeedUpdateData(IEnumerable<string> keys)
    {
        var record = New<login_synData_needUpdateData>();
        record.login_uid = CurrentUid;
        record.login_keys = JoinKeys(keys);
        ReportManager.Instance.NewReport(record);
    }

    public static void ReportLoginSynDataNeedUploadData(IEnumerable<string> keys)
    {
        var record = New<login_syndata_needuploaddata>();
        record.login_uid = CurrentUid;
        record.login_keys = JoinKeys(keys);
        ReportManager.Instance.NewReport(record);
    }

    /// <summary>Every key followed by "*": A and B give "A*B*".</summary>
    public static string JoinKeys(IEnumerable<string> keys) => string.Concat(keys.Select(key => key + "*"));

    internal static void RestoreDefaults() => CurrentUid = null;

    private static T New<T>() where T : NewReportJsonPropertiesBase, new() => ReportManager.Instance.GetNewReportJsonData<T>(true);

    private static void SendUidOnly<T>(Action<T> fill) where T : NewReportJsonPropertiesBase, new()
    {
        var record = New<T>();
        fill(record);
        ReportManager.Instance.NewReport(record);
    }
}
