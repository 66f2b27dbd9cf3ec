using Platform.Logging;

namespace GameFramework;

// Gift codes: the SDK's server lists activities, generates a code, verifies it and writes it off. What a code is worth
// is for the events' listeners to decide.
public sealed partial class SDKToolManager
{
    private const int GiftSuccess = 1;

    /// <summary>The activities (code 1) or the failure's code with no list.</summary>
    public event Action<int, List<CDKActivity>?>? CDKActivityInfo;

    /// <summary>The generated code (code 1) or the failure's message.</summary>
    public event Action<int, string>? GenerateCdk;

    /// <summary>The verified code's details (code 1) or the failure's code with none.</summary>
    public event Action<int, CDKInfo?>? VerifyCdk;

    public event Action<int, string>? OffCodeCdk;

    public static void RedeemGetAllInfoStatic() => SdkRoute.Do(static s => s.RedeemGetAllInfoStatic(), SDKToolAndroid.RedeemGetAllInfoStatic);

    public static void RedeemGetCodeStatic(string InfoId) =>
        SdkRoute.Do(s => s.RedeemGetCodeStatic(InfoId), () => SDKToolAndroid.RedeemGetCodeStatic(InfoId));

    public static void RedeemVerifyCodeStatic(string CdkCode) =>
        SdkRoute.Do(s => s.RedeemVerifyCodeStatic(CdkCode), () => SDKToolAndroid.RedeemVerifyCodeStatic(CdkCode));

    public static void RedeemOffCodeStatic(string InfoId, string CdkCode) =>
        SdkRoute.Do(s => s.RedeemOffCodeStatic(InfoId, CdkCode), () => SDKToolAndroid.RedeemOffCodeStatic(InfoId, CdkCode));

    public void redeemGetAllInfoCallback(string? data)
    {
        if (ReadGiftAnswer("CDK活动相关信息回调：", data) is not (var code, var msg))
        {
            return;
        }
        if (code != GiftSuccess)
        {
            CDKActivityInfo?.Invoke(code, null);
            return;
        }
        if (Util.DataParses(msg) is not { } list)
        {
            EngineLog.Info("解析CDK活动信息错误=====" + data);
            return;
        }
        CDKActivityInfo?.Invoke(code, list.ConvertAll(static item => new CDKActivity { id = ReadInt(item.GetText("id")), name = item.GetText("name") }));
    }

    public void redeemGetCodeCallback(string? data)
    {
        if (ReadGiftAnswer("生成CDK回调：", data) is (var code, var msg))
        {
            GenerateCdk?.Invoke(code, msg);
        }
    }

    /// <summary>A code-1 answer whose details are no JSON object is dropped.</summary>
    public void redeemVerifyCodeCallback(string? data)
    {
        if (ReadGiftAnswer("校验CDK回调：", data) is not (var code, var msg))
        {
            return;
        }
        if (code != GiftSuccess)
        {
            VerifyCdk?.Invoke(code, null);
        }
        else if (Util.DataParse(msg) is { } details)
        {
            VerifyCdk?.Invoke(code, ReadCdkInfo(details));
        }
    }

    public void redeemOffCodeCallback(string? data)
    {
        if (ReadGiftAnswer("核销CDK回调：", data) is (var code, var msg))
        {
            OffCodeCdk?.Invoke(code, msg);
        }
    }

    /// <summary>Logs the answer and reads its "code" and "msg" (a nested value as its JSON text); null when the
    /// answer is no JSON object.</summary>
    private static (int Code, string Msg)? ReadGiftAnswer(string logPrefix, string? data)
    {
        CLog.SDKLog(logPrefix + data);
        return Util.DataParse(data) is { } map ? (ReadInt(map.GetText("code")), map.GetText("msg")) : null;
    }

    private static CDKInfo ReadCdkInfo(Dictionary<string, object?> details) => new()
    {
        id = ReadInt(details.GetText("id")),
        rewardType = ReadInt(details.GetText("rewardType")),
        status = ReadInt(details.GetText("status")),
        codeType = details.GetText("codeType"),
        createTime = details.GetText("createTime"),
        dateType = details.GetText("dateType"),
        deviceId = details.GetText("deviceId"),
        endDate = details.GetText("endDate"),
        extraParam = details.GetText("extraParam"),
        name = details.GetText("name"),
        startDate = details.GetText("startDate"),
    };
}
