using System.Collections;
using System.Reflection;

namespace Platform.Scene;

/// <summary>Points a copied component's fields at the copies of what they referred to, and copies its arrays and lists.</summary>
internal static class ComponentFieldCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> s_fieldsByType = new();
    private static readonly Dictionary<Type, FieldInfo[]> s_recordFieldsByType = new();
    private static readonly MethodInfo s_memberwiseCloneMethod = typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is not null)
            {
                field.SetValue(copy, Copied(value, map));
            }
        }
    }

    private static object Copied(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var copy))
        {
            return copy;
        }
        switch (value)
        {
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    if (arrayCopy.GetValue(i) is { } element)
                    {
                        arrayCopy.SetValue(Mapped(element, map), i);
                    }
                }
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var element in list)
                {
                    listCopy.Add(element is null ? null : Mapped(element, map));
                }
                return listCopy;
            default:
                return value;
        }
    }

    /// <summary>
    /// The copy of an element: the copy of an object of the subtree, or, for a small record that refers into the
    /// subtree (an outlet entry, say), a copy of the record pointing at the copies; anything else is shared.
    /// </summary>
    private static object Mapped(object element, Dictionary<object, object> map)
    {
        if (map.TryGetValue(element, out var copy))
        {
            return copy;
        }
        var type = element.GetType();
        if (type.IsValueType || element is string or Component or SceneObject or SceneTransform)
        {
            return element;
        }
        var fields = RecordFieldsOf(type);
        if (!fields.Any(f => f.GetValue(element) is { } value && map.ContainsKey(value)))
        {
            return element;
        }
        var record = s_memberwiseCloneMethod.Invoke(element, null)!;
        foreach (var field in fields)
        {
            if (field.GetValue(record) is { } value && map.TryGetValue(value, out var mapped))
            {
                field.SetValue(record, mapped);
            }
        }
        return record;
    }

    private static FieldInfo[] RecordFieldsOf(Type type)
    {
        lock (s_recordFieldsByType)
        {
            if (!s_recordFieldsByType.TryGetValue(type, out var fields))
            {
                fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Where(f => !f.FieldType.IsValueType).ToArray();
                s_recordFieldsByType[type] = fields;
            }
            return fields;
        }
    }

    /// <summary>Instance fields declared by the component's own classes, not by the engine's base.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (s_fieldsByType)
        {
            if (!s_fieldsByType.TryGetValue(type, out var fields))
            {
                var found = new List<FieldInfo>();
                for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                {
                    found.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                        .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
                }
                fields = found.ToArray();
                s_fieldsByType[type] = fields;
            }
            return fields;
        }
    }
}
