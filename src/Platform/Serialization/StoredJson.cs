using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Files;
using Platform.Logging;

namespace Platform.Serialization;

/// <summary>
/// The engine's own plain JSON files on the player's machine. A missing file reads as the defaults. A member
/// that holds JSON null reads as that member's default; a file that does not read gives the defaults. Either
/// way the file is damaged data: a line names the file and the field, and the file is kept aside as ".damaged".
/// </summary>
public static class StoredJson
{
    private static readonly JsonDocumentOptions s_documentOptions = new() { AllowTrailingCommas = true };

    /// <summary>The file read by the serializer into <typeparamref name="T"/>.</summary>
    public static T Read<T>(string path, JsonSerializerOptions options, string logTag) where T : new() =>
        Read(path, logTag, (text, nullFields) =>
        {
            var node = JsonNode.Parse(text, documentOptions: s_documentOptions);
            DropNulls(node, string.Empty, nullFields);
            return node is null ? new T() : node.Deserialize<T>(options) ?? new T();
        });

    /// <summary>
    /// The file read by a mapping of its members: the start reads some files before anything else uses the
    /// serializer, whose first use costs tens of milliseconds.
    /// </summary>
    public static T Read<T>(string path, Func<JsonFields, T> map, string logTag) where T : new() =>
        Read(path, logTag, (text, nullFields) =>
        {
            using var document = JsonDocument.Parse(text, s_documentOptions);
            var root = document.RootElement;
            return root.ValueKind == JsonValueKind.Null ? new T() : map(new JsonFields(root, string.Empty, nullFields));
        });

    /// <summary>How a member is named in the null fields: its path in the document, dotted.</summary>
    internal static string FieldPath(string path, string name) => path.Length == 0 ? name : path + "." + name;

    /// <summary>Reads the file with <paramref name="parse"/>, which names the null members it met.</summary>
    private static T Read<T>(string path, string logTag, Func<string, List<string>, T> parse) where T : new()
    {
        if (!File.Exists(path))
        {
            if (Directory.Exists(path))
            {
                EngineLog.Error($"{logTag} {path} is a folder, not a file: the defaults stand");
                DamagedFiles.MoveAside(path);
            }
            return new T();
        }
        try
        {
            var nullFields = new List<string>();
            var value = parse(File.ReadAllText(path), nullFields);
            if (nullFields.Count > 0)
            {
                EngineLog.Error($"{logTag} {path}: {string.Join(", ", nullFields)} is null, the default stands");
                DamagedFiles.CopyAside(path);
            }
            return value;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            EngineLog.Error($"{logTag} {path} does not read, the defaults stand: {e.Message}");
            DamagedFiles.MoveAside(path);
            return new T();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"{logTag} {path} cannot be read, the defaults stand: {e.Message}");
            return new T();
        }
    }

    /// <summary>Removes every member whose value is null, naming each by its path in the document.</summary>
    private static void DropNulls(JsonNode? node, string path, List<string> dropped)
    {
        if (node is not JsonObject members)
        {
            return;
        }
        foreach (var (name, value) in members.ToList())
        {
            var field = FieldPath(path, name);
            if (value is null)
            {
                members.Remove(name);
                dropped.Add(field);
            }
            else
            {
                DropNulls(value, field, dropped);
            }
        }
    }
}
