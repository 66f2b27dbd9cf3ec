using GameFramework.CloudSave;
using GameFramework.WebRequest;
using Platform.Scene;

namespace GameFramework.Net.Http;

/// <summary>
/// The client of the account and cloud-save service on the persistent object "HttpManager". Idle until a host
/// calls <see cref="Init"/> with the service's base address (https, or http to this machine). The login token
/// header travels only to that address.
/// </summary>
public sealed class HttpManager : Component, IDisposable, ICloudSaveLink
{
    public const string ObjectName = "HttpManager";
    public const string TokenHeader = "token";

    private const string NotInitialised = "请先初始化HttpManager";

    private readonly Dictionary<int, BaseHttpNetTransmitter> _transmitters = new();
    private IProtocolVerify? _verifier;
    private bool _initialised;

    public static HttpManager Instance => PersistentComponent.Get<HttpManager>(ObjectName);

    public LoginTransmitter? LoginTransmitter { get; private set; }

    public bool IsInitialised => _initialised;

    /// <summary>Starts the client once; an address that is neither https nor loopback http is refused.</summary>
    public void Init(string? baseUrl, IProtocolVerify? verifier)
    {
        if (_initialised)
        {
            return;
        }
        if (!string.IsNullOrEmpty(baseUrl) && !NetSetting.IsAllowedServiceAddress(baseUrl))
        {
            CLog.Error("账号服务地址必须是https地址(本机除外):" + baseUrl);
            return;
        }
        if (!string.IsNullOrEmpty(baseUrl))
        {
            HttpUrl.BaseUrl = baseUrl;
        }
        HttpUrl.BuildUrls();
        _verifier = verifier;
        HttpNetAcion.RegisterDefaultActions();
        _initialised = true;
        LoginTransmitter = CreateTransmotter<LoginTransmitter>(baseUrl ?? string.Empty);
        LoginTransmitter.InitProtocol();
        WorldServices.Current.Set<ICloudSaveLink>(this);
    }

    public T CreateTransmotter<T>(string baseUrl) where T : BaseHttpNetTransmitter, new()
    {
        var transmitter = new T { BaseUrl = baseUrl };
        _transmitters[transmitter.Id] = transmitter;
        return transmitter;
    }

    public BaseHttpNetTransmitter? GetTransmotter(int id) => _transmitters.GetValueOrDefault(id);

    /// <summary>The direct road: the address from <see cref="HttpUrl"/>, the handlers from <see cref="HttpNetAcion"/>.</summary>
    public void Send(int protocol, IRequesData? data)
    {
        var url = HttpUrl.GetUrl(protocol);
        if (string.IsNullOrEmpty(url))
        {
            CLog.Warning(string.Format("NetHtpp:协议号[{0}]对应的URL为空", protocol));
            return;
        }
        if (!VerifyRequest(protocol, data))
        {
            CLog.Warning(string.Format("NetHtpp:[{0}]请求数据不合法协议号[{1}]的规则", data, protocol));
            return;
        }
        CLog.NetLog(string.Format("Send:[{0}] URL[{1}]", protocol, url));
        WebRequestManager.Instance.AddWebRequest(url, data, OnReply, protocol);
    }

    public bool VerifyRequest(int protocol, object? data)
    {
        if (_verifier != null && _verifier.VerifyProtocolByRequestData(protocol, data))
        {
            return true;
        }
        return (HttpProtocolType)protocol switch
        {
            HttpProtocolType.UpLoadPlayerData => data is RequestSendGameData,
            HttpProtocolType.CutoverLogin => data is CutoverLoginData,
            HttpProtocolType.Version => data is RequestList,
            _ => true,
        };
    }

    public void SetLoginToken(ResponseLoginInfo reply) => SetTokenHeader(reply.data?.token);

    /// <summary>Every later request to the service's own address carries the token; other addresses never see it.</summary>
    public void SetTokenHeader(string? token)
    {
        var scope = LoginTransmitter?.BaseUrl;
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(scope))
        {
            CLog.Warning("NetHtpp:登录令牌或服务地址为空，不设置token");
            return;
        }
        WebRequestManager.Instance.SetRequestHeader(TokenHeader, token, scope);
    }

    public void RequestServerTime() => WithLogin(login => login.RequestServerTime());

    public void UploadUserExtNet(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            CLog.NetLog("字段不能为空");
            return;
        }
        WithLogin(login => login.UploadUserExtNet(text));
    }

    public void RequestCutoverLoginData(string? userId, string? guestUserId, long guestUid) =>
        WithLogin(login => login.RequestCutoverLoginData(userId, guestUserId, guestUid));

    public void QueueDataUpload(string key, string text) => WithLogin(login => login.QueueDataUpload(key, text));

    // The data managers' versions and requests go through the version sync, which keeps the versions' books.
    void ICloudSaveLink.AddGameVer(string key) => GameDataVersionMgr.Instance.AddGameVer(key);

    void ICloudSaveLink.RequestPrivateData(string[] keys) => GameDataVersionMgr.Instance.RequestPrivateData(keys);

    public void RequestPrivateData(string[] keys) => WithLogin(login => login.RequestPrivateData(keys));

    public void RequestAllDataVersions() => WithLogin(login => login.RequestAllDataVersions());

    public void UploadPlayerData(Dictionary<string, string> datas) => WithLogin(login => login.UploadPlayerData(datas));

    public void Dispose()
    {
        HttpUrl.ClearUrls();
        HttpNetAcion.ClearActions();
        foreach (var transmitter in _transmitters.Values)
        {
            transmitter.Dispose();
        }
        _transmitters.Clear();
        LoginTransmitter = null;
        if (_initialised)
        {
            WorldServices.Current.Forget<ICloudSaveLink>(this);
        }
        _initialised = false;
    }

    protected override void OnUpdate()
    {
        foreach (var transmitter in _transmitters.Values.ToArray())
        {
            transmitter.Update();
        }
    }

    protected override void OnDestroyed() => Dispose();

    private void WithLogin(Action<LoginTransmitter> operation)
    {
        if (!_initialised || LoginTransmitter == null)
        {
            CLog.NetLog(NotInitialised);
            return;
        }
        operation(LoginTransmitter);
    }

    private void OnReply(int status, GameFrameworkEventArgs args) =>
        HttpReplyPath.Handle(status, args, null, (protocol, text) =>
        {
            var actions = HttpNetAcion.GetActions(protocol);
            if (actions == null)
            {
                CLog.Warning(string.Format("NetHtpp:协议号{0} 没有找到相应的处理函数了", HttpReplyPath.NameOf(protocol)));
                return;
            }
            foreach (var action in actions.ToArray())
            {
                action(text);
            }
        });
}
