using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Platform.Templates;

/// <summary>
/// Lists of small records in a template (outlet entries, state lists) whose members, at any depth, may refer to
/// objects of the same template: each record is built member by member, so a reference resolves like a field's.
/// </summary>
internal static class TemplateRecords
{
    public delegate (object? Value, TemplateErrorCode? Error) MemberReader(JsonNode? json, Type type);

    /// <summary>A list of class records written as an array of objects, one of them holding a reference.</summary>
    public static bool IsRecordList(JsonNode? json, Type type) =>
        json is JsonArray array && ElementType(type) is { } element && IsRecordType(element) && HoldsReference(array);

    /// <summary>One class record written as an object that holds a reference somewhere inside (a state's list of objects).</summary>
    public static bool IsRecord(JsonNode? json, Type type) =>
        json is JsonObject record && !TemplateValues.IsReference(record) && IsRecordType(type) && ElementType(type) is null && HoldsReference(record);

    public static object? ReadOne(JsonObject record, Type type, MemberReader readMember, out TemplateErrorCode? error)
    {
        var value = ReadRecord(record, type, readMember);
        error = value is null ? TemplateErrorCode.BadFieldValue : null;
        return value;
    }

    public static object? Read(JsonArray array, Type listType, MemberReader readMember, out TemplateErrorCode? error)
    {
        error = null;
        var elementType = ElementType(listType)!;
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        foreach (var item in array)
        {
            if (item is not JsonObject record || ReadRecord(record, elementType, readMember) is not { } value)
            {
                error = TemplateErrorCode.BadFieldValue;
                return null;
            }
            list.Add(value);
        }
        return list;
    }

    private static object? ReadRecord(JsonObject record, Type type, MemberReader readMember)
    {
        var value = Activator.CreateInstance(type);
        foreach (var (name, json) in record)
        {
            var (setter, memberType) = Member(type, name);
            if (setter is null)
            {
                return null;
            }
            var (member, memberError) = readMember(json, memberType!);
            if (memberError is not null)
            {
                return null;
            }
            setter(value, member);
        }
        return value;
    }

    private static (Action<object?, object?>? Set, Type? Type) Member(Type type, string name)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        if (type.GetProperty(name, Public) is { CanWrite: true } property)
        {
            return (property.SetValue, property.PropertyType);
        }
        return type.GetField(name, Public) is { } field ? (field.SetValue, field.FieldType) : (null, null);
    }

    private static bool IsRecordType(Type type) =>
        type != typeof(string) && type.IsClass && !typeof(Scene.Component).IsAssignableFrom(type) && type != typeof(Scene.SceneObject);

    private static bool HoldsReference(JsonNode? json) => json switch
    {
        JsonObject o => TemplateValues.IsReference(o) || o.Any(member => HoldsReference(member.Value)),
        JsonArray a => a.Any(HoldsReference),
        _ => false,
    };

    private static Type? ElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
}
