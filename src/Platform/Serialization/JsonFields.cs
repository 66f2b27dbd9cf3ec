using System.Text.Json;

namespace Platform.Serialization;

/// <summary>
/// The members of a JSON object read by name, for a stored file whose type is mapped by hand. A missing member
/// gives the fallback; a null one too, and is named in the null fields as <see cref="StoredJson"/> reports them; a
/// member of another kind throws, so the file does not read.
/// </summary>
public sealed class JsonFields
{
    private readonly JsonElement _object;
    private readonly string _path;
    private readonly List<string> _nulls;

    internal JsonFields(JsonElement json, string path, List<string> nulls)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"{(path.Length == 0 ? "the document" : path)} is {json.ValueKind}, not an object");
        }
        (_object, _path, _nulls) = (json, path, nulls);
    }

    public string Text(string name, string fallback) => Member(name) is { } value ? value.GetString()! : fallback;

    public string? OptionalText(string name) => Member(name)?.GetString();

    public int Int(string name, int fallback) => Member(name)?.GetInt32() ?? fallback;

    public int? OptionalInt(string name) => Member(name)?.GetInt32();

    public long Long(string name, long fallback) => Member(name)?.GetInt64() ?? fallback;

    public double Number(string name, double fallback) => Member(name)?.GetDouble() ?? fallback;

    public bool Flag(string name, bool fallback) => Member(name)?.GetBoolean() ?? fallback;

    /// <summary>An object of texts by name; its null members are left out and named.</summary>
    public Dictionary<string, string> Texts(string name)
    {
        var texts = new Dictionary<string, string>();
        if (Member(name) is { } value)
        {
            var members = new JsonFields(value, FieldName(name), _nulls);
            foreach (var member in value.EnumerateObject())
            {
                if (members.Member(member.Name) is { } text)
                {
                    texts[member.Name] = text.GetString()!;
                }
            }
        }
        return texts;
    }

    /// <summary>An array of texts, a null element kept as null.</summary>
    public List<string> TextList(string name) =>
        Member(name) is { } value ? value.EnumerateArray().Select(static element => element.GetString()!).ToList() : [];

    /// <summary>The member's value; null when it is missing, or holds null, which is named.</summary>
    private JsonElement? Member(string name)
    {
        if (!_object.TryGetProperty(name, out var value))
        {
            return null;
        }
        if (value.ValueKind == JsonValueKind.Null)
        {
            _nulls.Add(FieldName(name));
            return null;
        }
        return value;
    }

    private string FieldName(string name) => StoredJson.FieldPath(_path, name);
}
