using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Platform.Templates;

/// <summary>
/// Lists of small records in a template (outlet entries, state lists) whose members may refer to objects of the
/// same template: each record is built member by member, so a reference resolves like a field's.
/// </summary>
internal static class TemplateRecords
{
    public delegate (object? Value, TemplateErrorCode? Error) MemberReader(JsonNode? json, Type type);

    /// <summary>A list of class records written as an array of objects, one of them holding a reference.</summary>
    public static bool IsRecordList(JsonNode? json, Type type) =>
        json is JsonArray array && ElementType(type) is { } element && element != typeof(string) && element.IsClass
        && array.Any(item => item is JsonObject o && o.Any(member => TemplateValues.IsReference(member.Value)));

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

    private static Type? ElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
}
