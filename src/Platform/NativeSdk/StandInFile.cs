using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Files;
using Platform.Logging;
using Platform.Serialization;

namespace Platform.NativeSdk;

/// <summary>The stand-in's plain JSON files: camel-case keys, read as <see cref="StoredJson"/> reads them (a missing
/// file as the defaults, a null member as its default, a bad file as the defaults, kept aside).</summary>
internal static class StandInFile
{
    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        TypeInfoResolver = StandInJson.Default,
    };
    private static readonly JsonSerializerOptions s_line = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = StandInJson.Default,
    };

    /// <summary>
    /// Has a worker write and read back a blank state and settings, so the serializer's metadata for them (some 45 ms
    /// of type loading and compiling) is made before the launch reads the files. A read waits for it.
    /// </summary>
    public static void DescribeAhead() => Ahead.Begin();

    public static T Read<T>(string path) where T : new()
    {
        Ahead.Wait();
        return StoredJson.Read<T>(path, s_json, "[DesktopSDK]");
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
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, s_json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"[DesktopSDK] {path} could not be written: {e.Message}");
        }
    }

    /// <summary>Holds the worker apart, so starting it leaves making the serializer options to the worker too.</summary>
    private static class Ahead
    {
        private static Task[]? s_work;

        public static void Begin() => s_work ??= [RoundTrip(static () => new NativeSdkState()), RoundTrip(static () => new NativeSdkSettings())];

        public static void Wait()
        {
            if (s_work is { } work)
            {
                Task.WaitAll(work);
            }
        }

        private static Task RoundTrip<T>(Func<T> blank) => Task.Factory.StartNew(
            () => JsonNode.Parse(JsonSerializer.SerializeToUtf8Bytes(blank(), s_json)).Deserialize<T>(s_json),
            TaskCreationOptions.LongRunning);
    }
}
