using System.Text.Encodings.Web;
using System.Text.Json;

namespace GameFramework;

/// <summary>A delayed local notification as game code fills it; its wire form keeps the fields' order.</summary>
public sealed class NotifyData
{
    private static readonly JsonWriterOptions s_compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Used again to cancel the notification.</summary>
    public string? notifyId;
    public string? content;
    public string? startTimeStr;

    /// <summary>The repeat mode, as the native side defines it.</summary>
    public int repeatType;
    public string? endTimeStr;
    public string? title;
    public string? imgUrl;

    /// <summary>Handed back when the notification opens the app.</summary>
    public string? mParams;

    /// <summary>One JSON object without blanks: the eight fields in order, unset texts as null, the repeat mode a number.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, s_compact))
        {
            json.WriteStartObject();
            json.WriteString(nameof(notifyId), notifyId);
            json.WriteString(nameof(content), content);
            json.WriteString(nameof(startTimeStr), startTimeStr);
            json.WriteNumber(nameof(repeatType), repeatType);
            json.WriteString(nameof(endTimeStr), endTimeStr);
            json.WriteString(nameof(title), title);
            json.WriteString(nameof(imgUrl), imgUrl);
            json.WriteString(nameof(mParams), mParams);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
