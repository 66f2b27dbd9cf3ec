namespace GameFramework;

/// <summary>The analytics the floors below the SDK send; the SDK floor turns each call into its record.</summary>
public interface IReport
{
    void ClientError(int errorId, string message);

    /// <summary>The network record, kept (not sent) at most once per reporting interval.</summary>
    void NetInfo(int netType, string url, string result, int errorCode, string errorMessage, int milliseconds);

    void HttpError(int code, string text);

    void SavedUserData(string info);

    /// <summary>Reported unless the id stays the same.</summary>
    void LoginUserIdChanged(string? previousId, string? userId);

    void SyncStarted(string uid, bool isFocusUpdate, bool isNewPlayer);

    void SyncUserChanged(string? uid, string? previousId);

    void SyncFocusUpdate(string? uid);

    void SyncFocusUpload(string? uid);

    void SyncSucceeded(string? uid);

    void SyncNeedsUpdate(string? uid, string keys);

    void SyncNeedsUpload(string? uid, string keys);
}
