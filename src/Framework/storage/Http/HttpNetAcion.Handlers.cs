using System.Diagnostics.CodeAnalysis;
using GameFramework.CloudSave;

namespace GameFramework.Net.Http;

/// <summary>What each reply of the account service does; a reply with an error code is logged and raises nothing unless said.</summary>
public static partial class HttpNetAcion
{
    public static void ServerTimeNetAction(string text)
    {
        if (!Read<ResponseServerTime>(text, "ServerTimeNetAction错误", out var reply))
        {
            return;
        }
        var nowTime = reply.data?.nowTime ?? 0L;
        MsgDispatcher.SendMessage(GlobalEventType.ReceiveServerTime, nowTime);
        foreach (var model in DataManagerPool.Instance.GetAllModels()?.Values ?? Enumerable.Empty<DataManagerBase>())
        {
            model.OnServerTimeSync(nowTime);
        }
    }

    public static void LoginNetAction(string text)
    {
        if (!Read<ResponseLoginInfo>(text, "LoginNetAction错误", out var reply))
        {
            return;
        }
        HttpManager.Instance.SetLoginToken(reply);
        MsgDispatcher.SendMessage(GlobalEventType.ReceiveLogin, reply.data);
    }

    public static void UpLoadPlayerDataNetAction(string text)
    {
        if (Read<ResponseUpdateVersion>(text, "UpLoadPlayerDataNetAction错误", out var reply, warn: true))
        {
            GameDataVersionMgr.Instance.OnDataUploaded(reply.data?.version ?? new Dictionary<string, int>());
        }
    }

    public static void GetPlayerDataNetAction(string text)
    {
        if (!Read<ResponsePrivateData>(text, "GetPlayerDataNetAction错误", out var reply))
        {
            return;
        }
        var versions = reply.data?.version ?? new Dictionary<string, int>();
        var items = new List<GameDataUploadInfo>();
        foreach (var (key, json) in reply.data?.data ?? new Dictionary<string, string>())
        {
            if (!versions.TryGetValue(key, out var version))
            {
                CLog.Log("GameData:[" + key + "]数据的服务器版本未找到");
                version = 0;
            }
            items.Add(new GameDataUploadInfo { dataKey = key, JsonData = json, versionNumber = version });
        }
        GameDataVersionMgr.Instance.OnDataDownloaded(items);
    }

    public static void GetOtherPlayerDataNetAction(string text)
    {
        if (Read<ResponseOtherPlayerData>(text, "GetOtherPlayerDataNetAction错误", out var reply))
        {
            MsgDispatcher.SendMessage(GlobalEventType.ReceiveGetOtherGameData, reply.data?.uid ?? 0L, reply.data?.data);
        }
    }

    public static void ReceiveGameDataVersion(string text)
    {
        if (Read<ResponseUpdateVersion>(text, "ReceiveGameDataVersion错误", out var reply))
        {
            GameDataVersionMgr.Instance.ReceiveServerVersions(new Dictionary<string, int>(reply.data?.version ?? new Dictionary<string, int>()));
        }
    }

    public static void ReceiveCutoverLoginData(string text)
    {
        if (Read<ResponseBindInfo>(text, "ReceiveCutoverLoginData错误", out var reply, warn: true))
        {
            HttpManager.Instance.SetTokenHeader(reply.data?.token);
            MsgDispatcher.SendMessage(GlobalEventType.ServerBindOver, text);
        }
    }

    public static void ReceiveForcedBind(string text) => MsgDispatcher.SendMessage(GlobalEventType.ServerBindOver, text);

    public static void LoginOutNetAction(string text)
    {
        if (Read<ResponseUnregister>(text, "LoginOutNetActionc错误", out var reply))
        {
            MsgDispatcher.SendMessage(GlobalEventType.ReceiveLoginOut, reply.data?.state ?? 0);
        }
        else
        {
            MsgDispatcher.SendMessage(GlobalEventType.ReceiveLoginOut, -1);
        }
    }

    public static void DataUploadedNetAction(string text)
    {
        if (Read<IResponseData>(text, "DataUploadedNetAction错误", out _))
        {
            MsgDispatcher.SendMessage(GlobalEventType.ReceiveDataUploaded);
        }
    }

    public static void ReceiveUserAttachment(string text)
    {
        if (Read<ResponseGetAttachement>(text, "ReceiveUserAttachment错误", out var reply))
        {
            MsgDispatcher.SendMessage(GlobalEventType.ReceiveUserAttachment, (object?)reply.data?.list);
        }
    }

    public static void HeartNetAction(string text)
    {
    }

    public static void GetAllPlayerDataNetAction(string text)
    {
    }

    public static void DeletePlayerDataNetAction(string text)
    {
    }

    public static void UploadCommonDataNetAction(string text)
    {
    }

    public static void GetCommonDataNetAction(string text)
    {
    }

    public static void DeleteCommonDataNetAction(string text)
    {
    }

    public static void ReceiveUserIsExists(string text)
    {
    }

    public static void UploadUserExtNetAction(string text)
    {
    }

    public static void HitRankNetAction(string text)
    {
    }

    public static void GetRankInfoNetAction(string text)
    {
    }

    /// <summary>The reply as a T when it reads and its code is 0; otherwise logs the error text with the code.</summary>
    private static bool Read<T>(string text, string errorText, [NotNullWhen(true)] out T? reply, bool warn = false)
        where T : IResponseData
    {
        if (!JsonMapper.TryToObject(text, out reply, out var error))
        {
            CLog.Error(errorText + " 响应无法解析:" + error);
            return false;
        }
        if (reply.code == 0)
        {
            return true;
        }
        if (warn)
        {
            CLog.Warning(errorText + reply.code);
        }
        else
        {
            CLog.Error(errorText + reply.code);
        }
        return false;
    }
}
