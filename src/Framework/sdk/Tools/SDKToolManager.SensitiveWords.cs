using Platform.Logging;

namespace GameFramework;

// Sensitive-word and content-safety checks of text the player typed.
public sealed partial class SDKToolManager
{
    private const string ContentPassCode = "200";

    /// <summary>The latest online word check's callback; it stays set after its answer.</summary>
    public Action<string>? CheckSensitiveWordCallBack { get; set; }

    /// <summary>The latest content check's callback; it stays set after its answer.</summary>
    public Action<CheckSensitiveReult>? CheckThirdSensitiveInfoCallBack { get; set; }

    /// <summary>The native side's text for the content, its sensitive words masked.</summary>
    public static string? CheckSensitiveWord(string content) =>
        SdkRoute.Get(s => s.CheckSensitiveWord(content), () => SDKToolAndroid.CheckSensitiveWord(content));

    public static string? CheckSensitiveWord_M(string content) => CheckSensitiveWord(content);

    /// <summary>Asks the online word check; the answer is <see cref="checkSensitiveWordCallback"/>.</summary>
    public static void CheckSensitiveWordByUrlStatic(string value) =>
        SdkRoute.Do(s => s.CheckSensitiveWordByUrlStatic(value), () => SDKToolAndroid.CheckSensitiveWordByUrlStatic(value));

    public void CheckSensitiveWordByUrlStatic_M(string content, Action<string> CallBack)
    {
        CheckSensitiveWordCallBack = CallBack;
        CheckSensitiveWordByUrlStatic(content);
    }

    /// <summary>The online word check's answer: its "word" text. An answer that is no JSON object is dropped.</summary>
    public void checkSensitiveWordCallback(string? data)
    {
        CLog.SDKLog("敏感词：" + data);
        if (Util.DataParse(data) is { } map)
        {
            CheckSensitiveWordCallBack?.Invoke(map.GetText("word"));
        }
    }

    /// <summary>Asks the content-safety check of <paramref name="checkInfo"/>, of kind <paramref name="etype"/> in scene
    /// <paramref name="scenestr"/>; the answer is <see cref="checkThirdSensitiveInfoCallback"/>.</summary>
    public static void CheckThirdSensitiveInfoStatic(int etype, string checkInfo, string scenestr) =>
        SdkRoute.Do(s => s.CheckThirdSensitiveInfoStatic(etype, checkInfo, scenestr), () => SDKToolAndroid.CheckThirdSensitiveInfoStatic(etype, checkInfo, scenestr));

    public void CheckThirdSensitiveInfo_M(string checkInfo, Action<CheckSensitiveReult> callBack, int etype, string scenestr)
    {
        CheckThirdSensitiveInfoCallBack = callBack;
        CheckThirdSensitiveInfoStatic(etype, checkInfo, scenestr);
    }

    /// <summary>The content check's answer: the text passes only when the reply's code is exactly "200" and its data's
    /// flag is set. Whatever does not read is warned about and answered as a failed check, so the callback always runs.</summary>
    public void checkThirdSensitiveInfoCallback(string? data)
    {
        CLog.SDKLog("checkThirdSensitiveInfoCallback回调：" + data);
        var result = new CheckSensitiveReult();
        if (TryReadContentReply(data, out var reply, out var error))
        {
            result.IsOk = reply.code == ContentPassCode && reply.data!.levelFlag;
        }
        else
        {
            EngineLog.Warning("解析checkThirdSensitiveInfoCallback回调数据异常：" + error);
        }
        CheckThirdSensitiveInfoCallBack?.Invoke(result);
    }

    /// <summary>The answer is an object of texts whose "result" is the reply's JSON text.</summary>
    private static bool TryReadContentReply(string? data, out ThirdSensitiveReply reply, out string? error)
    {
        reply = null!;
        if (!JsonMapper.TryToObject<Dictionary<string, string?>>(data, out var outer, out error))
        {
            return false;
        }
        if (!outer.TryGetValue("result", out var text))
        {
            error = "no \"result\"";
            return false;
        }
        if (!JsonMapper.TryToObject(text, out reply!, out error))
        {
            return false;
        }
        error = reply.code is null ? "no \"code\"" : reply.data is null ? "\"data\" is null" : null;
        return error is null;
    }
}
