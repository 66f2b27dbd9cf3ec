using Platform.Scene;

namespace GameFramework.Net.Http;

/// <summary>The reply handlers of <see cref="HttpManager.Send"/>, in order per protocol.</summary>
public static partial class HttpNetAcion
{
    /// <summary>The run's handlers by protocol.</summary>
    private static Dictionary<int, List<Action<string>>> Actions => WorldServices.Current.Get<ReplyHandlers>().ByProtocol;

    public static void AddAction(int protocol, Action<string> handler)
    {
        if (!Actions.TryGetValue(protocol, out var list))
        {
            list = new List<Action<string>>();
            Actions[protocol] = list;
        }
        list.Add(handler);
    }

    public static void SetResponseActcion(int protocol, Action<string> handler) => AddAction(protocol, handler);

    public static void RemoveResponseActcion(int protocol, Action<string> handler)
    {
        if (!Actions.TryGetValue(protocol, out var list))
        {
            CLog.NetLog("NetHtpp:移除失败，集合为空");
            return;
        }
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count)
            {
                continue;
            }
            var equal = list[i] == handler;
            CLog.NetLog("action == handList[i]:" + (equal ? "True" : "False"));
            if (equal)
            {
                list.Remove(handler);
            }
        }
    }

    public static List<Action<string>>? GetActions(int protocol) => Actions.GetValueOrDefault(protocol);

    public static void ClearActions() => WorldServices.Current.Remove<ReplyHandlers>();

    /// <summary>The handlers of protocols 1 to 17, in protocol order.</summary>
    public static void RegisterDefaultActions()
    {
        foreach (var (protocol, handler) in DefaultHandlers())
        {
            if ((int)protocol <= (int)HttpProtocolType.LoginForcedBind)
            {
                AddAction((int)protocol, handler);
            }
        }
    }

    /// <summary>Every protocol's reply handler, 1 to 19; the login transmitter registers 2 to 19.</summary>
    public static IEnumerable<(HttpProtocolType Protocol, Action<string> Handler)> DefaultHandlers()
    {
        yield return (HttpProtocolType.Heart, HeartNetAction);
        yield return (HttpProtocolType.ServerTime, ServerTimeNetAction);
        yield return (HttpProtocolType.Login, LoginNetAction);
        yield return (HttpProtocolType.UpLoadPlayerData, UpLoadPlayerDataNetAction);
        yield return (HttpProtocolType.GetAllPlayerData, GetAllPlayerDataNetAction);
        yield return (HttpProtocolType.GetPlayerData, GetPlayerDataNetAction);
        yield return (HttpProtocolType.DeletePlayerData, DeletePlayerDataNetAction);
        yield return (HttpProtocolType.GetOtherPlayerData, GetOtherPlayerDataNetAction);
        yield return (HttpProtocolType.UploadCommonData, UploadCommonDataNetAction);
        yield return (HttpProtocolType.GetCommonData, GetCommonDataNetAction);
        yield return (HttpProtocolType.DeleteCommonData, DeleteCommonDataNetAction);
        yield return (HttpProtocolType.Version, ReceiveGameDataVersion);
        yield return (HttpProtocolType.UserIsExists, ReceiveUserIsExists);
        yield return (HttpProtocolType.CutoverLogin, ReceiveCutoverLoginData);
        yield return (HttpProtocolType.LoginOut, LoginOutNetAction);
        yield return (HttpProtocolType.UploadUserExt, UploadUserExtNetAction);
        yield return (HttpProtocolType.LoginForcedBind, ReceiveForcedBind);
        yield return (HttpProtocolType.DataUploaded, DataUploadedNetAction);
        yield return (HttpProtocolType.GetUserAttachment, ReceiveUserAttachment);
    }

    private sealed class ReplyHandlers
    {
        public Dictionary<int, List<Action<string>>> ByProtocol { get; } = new();
    }
}
