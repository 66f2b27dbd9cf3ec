namespace Platform.Hosting;

/// <summary>
/// Names a static, argument-less method of an assembly that the program's bootstrap runs once, before the first
/// scene loads. Declared on the assembly, so finding the hooks reads no type's members.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class StartupHookAttribute(Type type, string method) : Attribute
{
    public Type Type { get; } = type;

    public string Method { get; } = method;
}
