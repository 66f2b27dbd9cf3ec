using System.Text.Json.Nodes;

namespace Platform.Templates;

/// <summary>A component of a template node: its registered type name, whether it is enabled, and its fields as JSON.</summary>
public sealed class TemplateComponent
{
    public TemplateComponent(string type, JsonObject? fields = null, bool enabled = true)
    {
        Type = type;
        Fields = fields ?? new JsonObject();
        Enabled = enabled;
    }

    public string Type { get; }

    public bool Enabled { get; set; }

    public JsonObject Fields { get; }
}
