using System.Globalization;
using System.Text.Json;

namespace Platform.NativeSdk;

/// <summary>The stand-in's sensitive words are "sensitiveWords" of its settings (none as shipped): the word checks
/// mask each with "*", and the content check fails a text that holds one.</summary>
internal static class StandInSensitiveWords
{
    public const string WordAnswer = "checkSensitiveWordCallback";

    public const string ContentAnswer = "checkThirdSensitiveInfoCallback";

    private const string Mask = "*";

    private static int s_requests;

    /// <summary>The content with every listed word replaced by "*".</summary>
    public static string Masked(string content)
    {
        foreach (var word in Words())
        {
            content = content.Replace(word, Mask, StringComparison.Ordinal);
        }
        return content;
    }

    public static void CheckByUrl(string value) =>
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, WordAnswer, NativeSdkStandIn.JsonObject(("word", Masked(value))));

    /// <summary>The reply, as the native side sends it, is JSON text inside the answer's "result" text.</summary>
    public static void CheckThirdInfo(int etype, string checkInfo, string scenestr)
    {
        var passes = !Words().Any(word => checkInfo.Contains(word, StringComparison.Ordinal));
        var reply = JsonSerializer.Serialize(new
        {
            code = "200",
            msg = "ok",
            data = new
            {
                riskDescription = string.Empty,
                requestId = "desk-" + (++s_requests).ToString(CultureInfo.InvariantCulture),
                levelFlag = passes,
            },
        });
        NativeMessages.Post(NativeSdkStandIn.AnswerObject, ContentAnswer, NativeSdkStandIn.JsonObject(("result", reply)));
    }

    public static void Reset() => s_requests = 0;

    private static IEnumerable<string> Words() => NativeSdkStandIn.Settings.SensitiveWords.Where(static w => w.Length > 0);
}
