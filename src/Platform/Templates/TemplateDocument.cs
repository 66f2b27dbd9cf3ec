/*
 * Converts a template between JSON text and a tree of TemplateNode objects. Parse checks the outer
 * object first, then ReadNode descends through components and children; ToJson takes the mirror
 * path through WriteNode and WriteComponent. Both directions share one set of defaults: what the
 * writer leaves out because it equals the default, the reader fills in with the same value. A
 * default changed on one side must therefore change on the other, or saved templates change
 * meaning. The reading helpers report bad input by throwing, and Parse turns those exceptions into
 * TemplateException.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Scene;

namespace Platform.Templates;

/// <summary>
/// A template: a tree of named nodes with components and their fields, stored as JSON:
/// {"format": "pelloway.template", "version": 1, "root": {"id", "name", "active", "layer", "tag",
/// "components": [{"type", "enabled", "fields": {...}}], "children": [...]}}.
/// </summary>
public sealed class TemplateDocument
{
    public const string FormatName = "pelloway.template";
    public const int Version = 1;

    /// <summary>Three JSON levels make one node level, so this allows trees about 85 nodes deep.</summary>
    private const int MaxJsonDepth = 256;

    /// <summary>
    /// Uses the same depth limit as Parse, so reading and writing work to one bound; change the
    /// constant, not a single use of it.
    /// </summary>
    private static readonly JsonSerializerOptions s_indented = new() { WriteIndented = true, MaxDepth = MaxJsonDepth };

    public TemplateDocument(string name, TemplateNode root)
    {
        Name = name;
        Root = root;
    }

    public string Name { get; }

    public TemplateNode Root { get; }

    /// <summary>
    /// Reads a template; throws <see cref="TemplateException"/> (Malformed), and nothing else, when the text is
    /// not one: not JSON, a key given twice, a node that is no object, a layer out of range, a bad vector.
    /// </summary>
    public static TemplateDocument Parse(string json, string name)
    {
        JsonNode? document;
        try
        {
            // A repeated key fails here as a JsonException, and so as Malformed, instead of one of
            // the two values winning silently.
            document = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { MaxDepth = MaxJsonDepth, AllowDuplicateProperties = false });
        }
        catch (JsonException e)
        {
            throw new TemplateException(TemplateErrorCode.Malformed, $"Template '{name}' is not JSON: {e.Message}", e);
        }
        if (document is not JsonObject top || (string?)top["format"] != FormatName || top["root"] is not JsonObject root)
        {
            throw new TemplateException(TemplateErrorCode.Malformed, $"Template '{name}' is not a \"{FormatName}\" tree with a root.");
        }
        try
        {
            // A value of the wrong JSON kind surfaces from GetValue, AsArray or AsObject as
            // InvalidOperationException, while the checks in ReadNode and its helpers throw
            // FormatException. The filter below gathers both and keeps the cause as the inner
            // exception.
            return new TemplateDocument(name, ReadNode(root));
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or JsonException or ArgumentException)
        {
            throw new TemplateException(TemplateErrorCode.Malformed, $"Template '{name}' has a malformed node: {e.Message}", e);
        }
    }

    public string ToJson()
    {
        var top = new JsonObject
        {
            ["format"] = FormatName,
            ["version"] = Version,
            ["root"] = WriteNode(Root),
        };
        return top.ToJsonString(s_indented);
    }

    /// <summary>
    /// Missing keys fall back to defaults. Nodes without an id all get 0, so a second one counts as
    /// a duplicate when the template is instantiated.
    /// </summary>
    private static TemplateNode ReadNode(JsonObject json)
    {
        var node = new TemplateNode(json["id"]?.GetValue<int>() ?? 0, (string?)json["name"] ?? "Node")
        {
            Active = json["active"]?.GetValue<bool>() ?? true,
            Layer = ReadLayer(json["layer"]),
            Tag = (string?)json["tag"],
            Position = ReadVector(json["position"], Vector3.Zero),
            EulerAngles = ReadVector(json["euler"], Vector3.Zero),
            Scale = ReadVector(json["scale"], Vector3.One),
        };
        foreach (var component in json["components"]?.AsArray() ?? [])
        {
            var entry = component as JsonObject ?? throw new FormatException($"a component of '{node.Name}' is not an object");
            var type = (string?)entry["type"] ?? throw new FormatException($"a component of '{node.Name}' has no type");
            // The clone has no parent, so the component holds its fields apart from the parsed
            // document. Absent fields stay null here and become an empty object in the
            // constructor; an array or a plain value throws in AsObject.
            var fields = entry["fields"]?.DeepClone().AsObject();
            node.Components.Add(new TemplateComponent(type, fields, entry["enabled"]?.GetValue<bool>() ?? true));
        }
        foreach (var child in json["children"]?.AsArray() ?? [])
        {
            node.Children.Add(ReadNode(child as JsonObject ?? throw new FormatException($"a child of '{node.Name}' is not an object")));
        }
        return node;
    }

    private static JsonObject WriteNode(TemplateNode node)
    {
        // Id and name are written even when they equal the reader's fallbacks; the other keys
        // appear where they differ from them.
        var json = new JsonObject { ["id"] = node.Id, ["name"] = node.Name };
        if (!node.Active)
        {
            json["active"] = false;
        }
        if (node.Layer != 0)
        {
            json["layer"] = node.Layer;
        }
        if (node.Tag is not null)
        {
            json["tag"] = node.Tag;
        }
        WriteVector(json, "position", node.Position, Vector3.Zero);
        WriteVector(json, "euler", node.EulerAngles, Vector3.Zero);
        WriteVector(json, "scale", node.Scale, Vector3.One);
        if (node.Components.Count > 0)
        {
            json["components"] = new JsonArray(node.Components.Select(WriteComponent).ToArray<JsonNode?>());
        }
        if (node.Children.Count > 0)
        {
            json["children"] = new JsonArray(node.Children.Select(WriteNode).ToArray<JsonNode?>());
        }
        return json;
    }

    private static int ReadLayer(JsonNode? json)
    {
        // A missing layer means 0. The upper bound is exclusive, so a layer equal to
        // SceneLayers.Count is refused.
        var layer = json?.GetValue<int>() ?? 0;
        return layer is >= 0 and < SceneLayers.Count ? layer : throw new FormatException($"layer {layer} is not between 0 and {SceneLayers.Count - 1}");
    }

    /// <summary>
    /// An absent or null vector gives the fallback, while [1, 2] throws for its length. ["a", 0, 0]
    /// passes the shape check but throws in GetValue, which Parse also reports as Malformed.
    /// </summary>
    private static Vector3 ReadVector(JsonNode? json, Vector3 fallback) => json switch
    {
        null => fallback,
        JsonArray { Count: 3 } a when a.All(v => v is JsonValue) => new Vector3(a[0]!.GetValue<float>(), a[1]!.GetValue<float>(), a[2]!.GetValue<float>()),
        _ => throw new FormatException($"'{json.ToJsonString()}' is not a vector of three numbers"),
    };

    private static void WriteVector(JsonObject json, string key, Vector3 value, Vector3 fallback)
    {
        // The comparison is exact: a scale of (1, 1, 1) is left out, and (1, 1, 0.999) is written.
        if (value != fallback)
        {
            json[key] = new JsonArray(value.X, value.Y, value.Z);
        }
    }

    private static JsonObject WriteComponent(TemplateComponent component)
    {
        var json = new JsonObject { ["type"] = component.Type };
        if (!component.Enabled)
        {
            json["enabled"] = false;
        }
        if (component.Fields.Count > 0)
        {
            // A JSON node can have one parent. Without the clone, the component's own fields would
            // be attached to this output, and a second ToJson would throw.
            json["fields"] = component.Fields.DeepClone();
        }
        return json;
    }
}
