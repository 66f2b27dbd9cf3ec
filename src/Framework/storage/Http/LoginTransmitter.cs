namespace GameFramework.Net.Http;

/// <summary>The account and cloud-save operations, and the batch that turns a burst of saves into one upload.</summary>
public sealed class LoginTransmitter : BaseHttpNetTransmitter
{
    public const int UploadCountdown = 3;

    private Dictionary<string, string> _pendingUploads = new();
    private bool _uploadArmed;
    private int _uploadCountdown = UploadCountdown;

    public override void InitProtocol()
    {
        foreach (var (protocol, handler) in HttpNetAcion.DefaultHandlers())
        {
            if (protocol != HttpProtocolType.Heart)
            {
                AddHttpProtocol((int)protocol, Url(protocol), handler);
            }
        }
    }

    public override void Update() => TickDataUpload();

    public void RequestServerTime() => Send((int)HttpProtocolType.ServerTime, null);

    public void UploadPlayerData(Dictionary<string, string> datas) =>
        Send((int)HttpProtocolType.UpLoadPlayerData, new RequestSendGameData { Datas = datas });

    public void RequestPrivateData(string[] keys) => Send((int)HttpProtocolType.GetPlayerData, new RequestList { keys = keys });

    public void GetOtherPlayerData(long uid, string[] keys) =>
        Send((int)HttpProtocolType.GetOtherPlayerData, new RequestOtherList { uid = uid, keys = keys });

    public void RequestDataVersions(string[] keys) => Send((int)HttpProtocolType.Version, new RequestList { keys = keys });

    /// <summary>Asks for the versions of every cloud-synced manager's key, in registry order (an empty list too).</summary>
    public void RequestAllDataVersions()
    {
        var keys = (DataManagerPool.Instance.GetAllModels()?.Values ?? Enumerable.Empty<DataManagerBase>())
            .Where(model => model.AutoSyn).Select(model => model.DataKey).ToArray();
        RequestDataVersions(keys);
    }

    public void RequestCutoverLoginData(string? userId, string? guestUserId, long guestUid) =>
        Send((int)HttpProtocolType.CutoverLogin, new CutoverLoginData { userId = userId, guestUserId = guestUserId, guestUid = guestUid });

    public void RequestCutoverLoginData(string? userId, string? guestUserId, long guestUid, bool keepGuestUserId, string? attachment) =>
        Send((int)HttpProtocolType.LoginForcedBind, new CutoverLoginData
        {
            userId = userId,
            guestUserId = guestUserId,
            guestUid = guestUid,
            keepGuestUserId = keepGuestUserId,
            attachment = attachment,
        });

    public void RequestLoginOut(int mode, string? userId) => Send((int)HttpProtocolType.LoginOut, new LoginOutData { mode = mode, userId = userId });

    public void UploadUserExtNet(string? userExt) => Send((int)HttpProtocolType.UploadUserExt, new UploadUserExtData { userExt = userExt });

    public void RequestDataUploaded() => Send((int)HttpProtocolType.DataUploaded, null);

    public void GetUserAttachment() => Send((int)HttpProtocolType.GetUserAttachment, null);

    /// <summary>Queues a key's text; a later text for the key replaces the queued one. The first arms the batch.</summary>
    public void QueueDataUpload(string key, string text)
    {
        _pendingUploads[key] = text;
        if (!_uploadArmed)
        {
            _uploadArmed = true;
            _uploadCountdown = UploadCountdown;
        }
    }

    private void TickDataUpload()
    {
        if (!_uploadArmed)
        {
            return;
        }
        if (_uploadCountdown > 0)
        {
            _uploadCountdown--;
            return;
        }
        _uploadArmed = false;
        var batch = _pendingUploads;
        _pendingUploads = new Dictionary<string, string>();
        UploadPlayerData(batch);
    }
}
