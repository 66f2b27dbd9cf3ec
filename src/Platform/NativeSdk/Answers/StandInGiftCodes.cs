namespace Platform.NativeSdk;

/// <summary>The stand-in's gift codes: one sample activity, a code it hands out and then remembers for the run,
/// "invalid" for any other code.</summary>
internal static class StandInGiftCodes
{
    public const string ActivityId = "1";

    public const string ActivityName = "DesktopGift";

    public const string Code = "DESK-0001";

    public const string AllInfoAnswer = "redeemGetAllInfoCallback";

    public const string GetCodeAnswer = "redeemGetCodeCallback";

    public const string VerifyAnswer = "redeemVerifyCodeCallback";

    public const string OffCodeAnswer = "redeemOffCodeCallback";

    private const string Success = "1";

    private const string Failure = "0";

    private static readonly HashSet<string> s_handedOut = new(StringComparer.Ordinal);

    /// <summary>
    /// The msg is itself JSON text, an array holding one activity, so a receiver parses the answer
    /// first and then its msg.
    /// </summary>
    public static void GetAllInfo() =>
        Answer(AllInfoAnswer, Success, "[" + NativeSdkStandIn.JsonObject(("id", ActivityId), ("name", ActivityName)) + "]");

    public static void GetCode(string infoId)
    {
        s_handedOut.Add(Code);
        Answer(GetCodeAnswer, Success, Code);
    }

    public static void VerifyCode(string cdkCode)
    {
        if (!s_handedOut.Contains(cdkCode))
        {
            Answer(VerifyAnswer, Failure, "invalid");
            return;
        }
        var details = NativeSdkStandIn.JsonObject(("id", ActivityId), ("rewardType", "1"), ("status", "0"), ("name", ActivityName),
            ("codeType", "0"), ("dateType", "0"), ("deviceId", NativeSdkStandIn.AppDeviceId), ("extraParam", ""));
        Answer(VerifyAnswer, Success, details);
    }

    /// <summary>
    /// Succeeds whatever the arguments are and leaves the handed-out set alone, so VerifyCode
    /// answers the same before and after.
    /// </summary>
    public static void OffCode(string infoId, string cdkCode) => Answer(OffCodeAnswer, Success, "ok");

    public static void Reset() => s_handedOut.Clear();

    private static void Answer(string method, string code, string msg) =>
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, method, NativeSdkStandIn.JsonObject(("code", code), ("msg", msg)));
}
