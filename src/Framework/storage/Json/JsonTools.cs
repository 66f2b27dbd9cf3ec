using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace GameFramework;

/// <summary>Type kinds and the public fields of record types, in declaration order.</summary>
public static class JsonTools
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_publicFieldsByType = new();

    public static string GetDataType(Type type)
    {
        if (type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(long))
        {
            return DataType.NUMBER;
        }
        if (type == typeof(string))
        {
            return DataType.STRING;
        }
        if (type == typeof(bool))
        {
            return DataType.BOOL;
        }
        var isGenericCollection = type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type);
        if (isGenericCollection && type.GetGenericArguments().Length >= 2)
        {
            return DataType.DICTIONARY;
        }
        if (type.IsArray || (isGenericCollection && type.GetGenericArguments().Length == 1))
        {
            return DataType.ARRAY;
        }
        if (type.IsClass || (type.IsValueType && type.GetFields(BindingFlags.Public | BindingFlags.Instance).Length > 0))
        {
            return DataType.OBJECT;
        }
        return DataType.OTHER;
    }

    /// <summary>
    /// Public fields, static ones included, base classes first and each class in declaration order
    /// (metadata order, since reflection promises none).
    /// </summary>
    public static FieldInfo[] PublicFields(Type type) => s_publicFieldsByType.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .OrderBy(f => Depth(f.DeclaringType!))
            .ThenBy(f => f.MetadataToken)
            .ToArray());

    /// <summary>The element type of a fixed-size array or a one-argument collection.</summary>
    public static Type ElementType(Type type) => type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];

    private static int Depth(Type type)
    {
        var depth = 0;
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            depth++;
        }
        return depth;
    }
}
