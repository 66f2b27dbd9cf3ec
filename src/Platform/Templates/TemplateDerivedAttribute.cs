namespace Platform.Templates;

/// <summary>Marks a property computed from others: templates may set it, captures leave it out.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TemplateDerivedAttribute : Attribute;
