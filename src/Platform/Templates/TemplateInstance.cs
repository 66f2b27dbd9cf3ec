using Platform.Scene;

namespace Platform.Templates;

/// <summary>The objects a template made, and what could not be made as written.</summary>
public sealed record TemplateInstance(SceneObject Root, IReadOnlyList<TemplateIssue> Issues);
