namespace GameFramework;

/// <summary>One named object of a UI template, written in the template's outlet list.</summary>
public sealed class OutletInfo
{
    public string Name { get; set; } = string.Empty;

    /// <summary>The kind of component the entry stands for; for the template's author only.</summary>
    public string ComponentType { get; set; } = string.Empty;

    /// <summary>The object; only scene objects are used.</summary>
    public object? Object { get; set; }
}
