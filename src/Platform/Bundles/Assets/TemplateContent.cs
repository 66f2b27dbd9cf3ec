namespace Platform.Bundles;

/// <summary>A template: the JSON tree of a scene object, kept as text; the UI layer builds objects from it.</summary>
public sealed class TemplateContent(string name, byte[] bytes) : TextContent(name, bytes);
