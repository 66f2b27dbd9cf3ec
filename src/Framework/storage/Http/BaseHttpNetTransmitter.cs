using System.Runtime.CompilerServices;
using GameFramework.WebRequest;

namespace GameFramework.Net.Http;

/// <summary>Maps protocol numbers to addresses and reply handlers and sends through the web-request manager.</summary>
public class BaseHttpNetTransmitter : IDisposable
{
    protected string m_baseUrl = string.Empty;

    private readonly Dictionary<int, string> _urls = new();
    private readonly Dictionary<int, Action<string>> _handlers = new();
    private bool _disposed;

    public BaseHttpNetTransmitter()
    {
        Id = RuntimeHelpers.GetHashCode(this);
    }

    public int Id { get; }

    public string BaseUrl
    {
        get => m_baseUrl;
        internal set => m_baseUrl = value;
    }

    public void AddHttpProtocol(int protocol, string url, Action<string> handler)
    {
        if (_urls.ContainsKey(protocol))
        {
            CLog.NetLog(string.Format("[{0}]添加协议失败，重复的协议ID[{1}]", Id, protocol));
            return;
        }
        _urls[protocol] = url;
        _handlers[protocol] = handler;
    }

    public void Send(int protocol, IRequesData? data)
    {
        if (_disposed)
        {
            CLog.NetLog(string.Format("http发射器[{0}]已经摧毁", Id));
            return;
        }
        if (!_urls.TryGetValue(protocol, out var url))
        {
            CLog.NetLog(string.Format("[{0}]未找到协议号[{1}] 的地址URL", Id, protocol));
            return;
        }
        if (string.IsNullOrEmpty(url))
        {
            CLog.NetLog(string.Format("[{0}]协议号[{1}]的地址为空", Id, protocol));
            return;
        }
        CLog.NetLog(string.Format("[{0}]Send:[{1}] URL[{2}]", Id, protocol, url));
        WebRequestManager.Instance.AddWebRequest(url, data, OnReply, protocol);
    }

    public virtual void Dispose()
    {
        _disposed = true;
        GC.SuppressFinalize(this);
    }

    public virtual void Update()
    {
    }

    public virtual void InitProtocol()
    {
    }

    protected string Url(HttpProtocolType protocol) => string.Format("{0}{1}", m_baseUrl, HttpUrl.Paths[protocol]);

    private void OnReply(int status, GameFrameworkEventArgs args)
    {
        if (_disposed)
        {
            CLog.NetLog(string.Format("http发射器[{0}]已经摧毁", Id));
            return;
        }
        HttpReplyPath.Handle(status, args, Id.ToString(), (protocol, text) =>
        {
            if (_handlers.TryGetValue(protocol, out var handler))
            {
                handler(text);
            }
        });
    }
}
