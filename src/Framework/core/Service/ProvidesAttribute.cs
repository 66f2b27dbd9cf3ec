namespace GameFramework;

/// <summary>
/// Marks the class a higher floor gives for an interface that lower floors call through, so they need not name
/// the floor above them. The class needs a public parameterless constructor.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class ProvidesAttribute(Type service) : Attribute
{
    public Type Service { get; } = service;
}
