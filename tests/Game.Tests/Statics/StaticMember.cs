using System.Reflection;
using System.Runtime.CompilerServices;

namespace GameFramework.Tests.Statics;

/// <summary>A static field that is not read-only (a field-like event's included), or a static property with a
/// setter: state a process keeps.</summary>
internal sealed class StaticMember
{
    private const BindingFlags DeclaredStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    private StaticMember(FieldInfo field) => _field = field;

    private StaticMember(PropertyInfo property) => _property = property;

    public string Name => $"{OwnerName}.{(_field?.Name ?? _property!.Name)}";

    public string OwnerName => Owner.FullName!;

    public Type Type => _field?.FieldType ?? _property!.PropertyType;

    private Type Owner => (_field?.DeclaringType ?? _property!.DeclaringType)!;

    /// <summary>Every such member of the types written in the assemblies' source; the compiler's own caches are left out.</summary>
    public static IEnumerable<StaticMember> Of(IEnumerable<Type> types) =>
        types.Where(IsWritten).OrderBy(t => t.FullName, StringComparer.Ordinal).SelectMany(Of);

    public static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    public object? Read() => _field is not null ? _field.GetValue(null) : _property!.GetValue(null);

    public void Write(object? value)
    {
        if (_field is not null)
        {
            _field.SetValue(null, value);
        }
        else
        {
            _property!.SetValue(null, value);
        }
    }

    private static IEnumerable<StaticMember> Of(Type type)
    {
        var fields = type.GetFields(DeclaredStatics)
            .Where(f => !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(CompilerGeneratedAttribute)))
            .Select(f => new StaticMember(f));
        // A field-like event's list of handlers is a field the compiler writes.
        var events = type.GetEvents(DeclaredStatics)
            .Select(e => type.GetField(e.Name, DeclaredStatics))
            .Where(f => f is { IsInitOnly: false })
            .Select(f => new StaticMember(f!));
        var properties = type.GetProperties(DeclaredStatics)
            .Where(p => p.SetMethod is not null && p.GetMethod is not null && p.GetIndexParameters().Length == 0)
            .Select(p => new StaticMember(p));
        return fields.Concat(events).Concat(properties);
    }

    private static bool IsWritten(Type type) =>
        !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.Contains('<') && !type.ContainsGenericParameters;
}
