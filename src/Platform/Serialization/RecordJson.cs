using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Platform.Serialization;

/// <summary>
/// JSON of plain records: the public fields of types marked [Serializable], in declaration order, compact unless
/// asked otherwise. Properties, [NonSerialized] fields and fields of types not marked serialisable (lists of them
/// included) are neither written nor read, so such members stay as the constructor leaves them.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions s_compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions s_indented = CreateOptions(indented: true);

    public static string ToJson(object? record, bool prettyPrint = false) =>
        record is null ? string.Empty : JsonSerializer.Serialize(record, record.GetType(), prettyPrint ? s_indented : s_compact);

    /// <summary>Reads a record; malformed text throws <see cref="JsonException"/>, empty text gives null.</summary>
    public static T? FromJson<T>(string? json) =>
        string.IsNullOrWhiteSpace(json) ? default : JsonSerializer.Deserialize<T>(json, s_compact);

    private static JsonSerializerOptions CreateOptions(bool indented) => new()
    {
        IncludeFields = true,
        WriteIndented = indented,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // Chinese text stays readable
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepSerialisableFields } },
    };

    private static void KeepSerialisableFields(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is not FieldInfo field || field.IsDefined(typeof(NonSerializedAttribute)) || !IsSerialisable(field.FieldType))
            {
                info.Properties.RemoveAt(i);
            }
        }
    }

    private static bool IsSerialisable(Type type)
    {
        if (type.IsArray)
        {
            return IsSerialisable(type.GetElementType()!);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return IsSerialisable(type.GetGenericArguments()[0]);
        }
        if (type.IsPrimitive || type.IsEnum || type == typeof(string))
        {
            return true;
        }
        return type.IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(System.Collections.IEnumerable).IsAssignableFrom(type);
    }
}
