/*
 * Turns each IReport call into a typed analytics record on the current ReportManager. Simple calls
 * forward to a manager method that builds the record; the HTTP and sync calls take the manager's
 * cached record for that type, fill it and hand it back at once. No state is held here, but the
 * cached records are shared, so fill and send must stay together.
 */
namespace GameFramework;

/// <summary>The lower floors' analytics, as records of the run's report manager.</summary>
[Provides(typeof(IReport))]
internal sealed class SdkReport : IReport
{
    /// <summary>
    /// Looked up on every use, so calls follow the manager of the current WorldServices; a stored
    /// reference could outlive it.
    /// </summary>
    private static ReportManager Manager => ReportManager.Instance;

    public void ClientError(int errorId, string message) => Manager.Reportclient_error(errorId, message);

    /// <summary>
    /// Calls sooner than netReportInterval after the last accepted one return early: with 10, one
    /// accepted at 100 s blocks others until 110 s.
    /// </summary>
    public void NetInfo(int netType, string url, string result, int errorCode, string errorMessage, int milliseconds) =>
        Manager.ReportGameNetInfo(netType, url, result, errorCode, errorMessage, milliseconds);

    public void HttpError(int code, string text)
    {
        var record = Manager.GetNewReportJsonData<login_nethttperror>();
        // The text travels in login_uid, so that field holds no user id in this record.
        record.login_errorcode = code;
        record.login_uid = text;
        Manager.NewReport_login_nethttperror(record);
    }

    public void SavedUserData(string info) => Manager.ReportSaveUserData(info);

    /// <summary>
    /// An unchanged, non-empty id sends nothing; null or empty ids are sent as "空".
    /// </summary>
    public void LoginUserIdChanged(string? previousId, string? userId) => Manager.ReportLoginUserIDChange(previousId, userId);

    public void SyncStarted(string uid, bool isFocusUpdate, bool isNewPlayer)
    {
        var record = New<login_startsyndata>();
        record.login_uid = uid;
        record.login_isfocusupdate = isFocusUpdate ? 1 : 0;
        record.login_isnewplayer = isNewPlayer ? 1 : 0;
        Manager.NewReport(record);
    }

    public void SyncUserChanged(string? uid, string? previousId)
    {
        // Unlike LoginUserIdChanged, ids are not compared, and null is assigned as it is.
        var record = New<login_SynDatachangeuser>();
        record.login_uid = uid;
        record.login_lastuid = previousId;
        Manager.NewReport(record);
    }

    public void SyncFocusUpdate(string? uid)
    {
        var record = New<login_focusupdate>();
        record.login_uid = uid;
        Manager.NewReport(record);
    }

    public void SyncFocusUpload(string? uid)
    {
        var record = New<login_focusupload>();
        record.login_uid = uid;
        Manager.NewReport(record);
    }

    public void SyncSucceeded(string? uid)
    {
        var record = New<login_syndata_actionsuccess>();
        record.login_uid = uid;
        Manager.NewReport(record);
    }

    public void SyncNeedsUpdate(string? uid, string keys)
    {
        var record = New<login_synData_needUpdateData>();
        record.login_uid = uid;
        record.login_keys = keys;
        Manager.NewReport(record);
    }

    public void SyncNeedsUpload(string? uid, string keys)
    {
        var record = New<login_syndata_needuploaddata>();
        record.login_uid = uid;
        record.login_keys = keys;
        Manager.NewReport(record);
    }

    /// <summary>
    /// Returns the same instance per type, after ClearProperties, so a record kept from an earlier
    /// call is overwritten.
    /// </summary>
    private static T New<T>() where T : NewReportJsonPropertiesBase, new() => Manager.GetNewReportJsonData<T>(true);
}
