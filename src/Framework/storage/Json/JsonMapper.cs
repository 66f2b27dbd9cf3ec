using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace GameFramework;

/// <summary>
/// The object mapper for plain records on the wire and in the version file: public fields by their exact
/// names in declaration order, unset texts written as null, non-ASCII text written as is.
/// </summary>
public static class JsonMapper
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string ToJson(object value) => JsonSerializer.Serialize(value, value.GetType(), s_options);

    public static T? ToObject<T>(string json) => JsonSerializer.Deserialize<T>(json, s_options);

    /// <summary>Reads the text as a T; false (and the parser's message) when it is not one.</summary>
    public static bool TryToObject<T>(string? json, [NotNullWhen(true)] out T? value, out string? error)
    {
        value = default;
        error = null;
        if (string.IsNullOrEmpty(json))
        {
            error = "empty text";
            return false;
        }
        try
        {
            value = JsonSerializer.Deserialize<T>(json, s_options);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
        if (value == null)
        {
            error = "null";
            return false;
        }
        return true;
    }
}
