using System.Collections;
using System.Reflection;

namespace Platform.Scene;

/// <summary>Points a copied component's fields at the copies of what they referred to, and copies its arrays and lists.</summary>
internal static class ComponentFieldCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> s_fieldsByType = new();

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

    private static object Mapped(object element, Dictionary<object, object> map) => map.TryGetValue(element, out var copy) ? copy : element;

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
