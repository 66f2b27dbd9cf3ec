using System.Text;
using GameFramework.WebRequest;

namespace GameFramework.Net.Http;

/// <summary>
/// What every reply of the account service goes through: failures and server codes become events, analytics
/// records and warnings; a readable reply reaches its handlers whatever its code. Logged replies are masked.
/// </summary>
internal static class HttpReplyPath
{
    public const int FailedRequestCode = -9999;

    /// <param name="tag">The transmitter's id for its log lines, or null for the manager's own road.</param>
    public static void Handle(int status, GameFrameworkEventArgs args, string? tag, Action<int, string> deliver)
    {
        var prefix = tag == null ? string.Empty : "[" + tag + "]";
        if (status == 2 && args is WebRequestFailureEventArgs failure)
        {
            var protocol = ProtocolOf(failure.UserData);
            ReportRequestError(failure.ErrorMessage ?? string.Empty, failure.WebRequestUri ?? string.Empty);
            CLog.Warning("NetHtpp:" + prefix + "协议号" + NameOf(protocol) + " 请求错误:" + failure.ErrorMessage + " Url=" + failure.WebRequestUri);
        }
        else if (status == 1 && args is WebRequestSuccessEventArgs success)
        {
            var protocol = ProtocolOf(success.UserData);
            var text = Encoding.UTF8.GetString(success.GetWebResponseBytes() ?? []);
            CLog.NetLog(prefix + (tag == null ? "" : "：") + "[" + NameOf(protocol) + "]收到服务器响应:[" + TextSummary.Of(text) + "]");
            if (!JsonMapper.TryToObject<IResponseData>(text, out var envelope, out var error))
            {
                CLog.Error("NetHtpp:" + prefix + "协议号" + NameOf(protocol) + " 响应无法解析:" + error);
                ReportRequestError("响应无法解析", success.WebRequestUri ?? string.Empty);
                return;
            }
            if (envelope.code != 0)
            {
                MsgDispatcher.SendMessage(GlobalEventType.HttpServerErrorCode, envelope.code, envelope.msg);
                CLog.Warning("NetHtpp:" + prefix + "错误的响应：协议ID[" + NameOf(protocol) + "]Code:" + envelope.code + " Msg:" + envelope.msg);
                SendHttpErrorRecord(envelope.code, NameOf(protocol));
            }
            deliver(protocol, text);
        }
    }

    public static string NameOf(int protocol) => ((HttpProtocolType)protocol).ToString();

    private static int ProtocolOf(object? userData) => userData is int protocol ? protocol : 0;

    private static void ReportRequestError(string error, string url)
    {
        MsgDispatcher.SendMessage(GlobalEventType.HttpWebRequestError, error, url);
        SendHttpErrorRecord(FailedRequestCode, error);
    }

    private static void SendHttpErrorRecord(int code, string text) => Provided.Get<IReport>().HttpError(code, text);
}
