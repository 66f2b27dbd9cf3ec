namespace Platform.Templates;

/// <summary>A problem met while instantiating a template: what, where (node path and component), and details.</summary>
public sealed record TemplateIssue(TemplateErrorCode Code, string Where, string Message)
{
    public override string ToString() => $"{Code} at {Where}: {Message}";
}
