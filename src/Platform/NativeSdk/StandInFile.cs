using System.Text.Json;
using Platform.Logging;

namespace Platform.NativeSdk;

/// <summary>The stand-in's plain JSON files: camel-case keys; a missing file reads as the defaults, a bad one as
/// the defaults with a warning.</summary>
internal static class StandInFile
{
    private static readonly JsonSerializerOptions s_json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true };
    private static readonly JsonSerializerOptions s_line = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static T Read<T>(string path) where T : new()
    {
        if (!File.Exists(path))
        {
            return new T();
        }
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), s_json) ?? new T();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"[DesktopSDK] {path} does not read, the defaults stand: {e.Message}");
            return new T();
        }
    }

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

    /// <summary>Writes through a temp file renamed into place; a failure is a warning.</summary>
    public static void Write<T>(string path, T value)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(value, s_json));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"[DesktopSDK] {path} could not be written: {e.Message}");
        }
    }
}
