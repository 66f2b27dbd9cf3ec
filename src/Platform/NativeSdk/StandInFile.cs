using System.Buffers;
using System.Text.Json;
using Platform.Files;
using Platform.Logging;
using Platform.Serialization;

namespace Platform.NativeSdk;

/// <summary>The stand-in's plain JSON files: camel-case keys, read as <see cref="StoredJson"/> reads them (a missing
/// file as the defaults, a null member as its default, a bad file as the defaults, kept aside).</summary>
internal static class StandInFile
{
    private static readonly JsonSerializerOptions s_line = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static T Read<T>(string path, Func<JsonFields, T> map) where T : new() => StoredJson.Read(path, map, "[DesktopSDK]");

    /// <summary>Appends the value as one compact JSON line; a failure is a warning.</summary>
    public static void AppendLine<T>(string path, T value)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, JsonSerializer.Serialize(value, s_line) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"[DesktopSDK] {path} could not be written: {e.Message}");
        }
    }

    /// <summary>Writes the indented JSON through a temp file renamed into place; a failure is a warning.</summary>
    public static void Write(string path, Action<Utf8JsonWriter> write)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true }))
        {
            write(json);
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, text.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"[DesktopSDK] {path} could not be written: {e.Message}");
        }
    }
}
