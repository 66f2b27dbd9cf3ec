using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The framework's small JSON codec for plain records: public instance fields in declaration order, no
/// whitespace, absent values as null. Strings are escaped on write and unescaped on read.
/// </summary>
public sealed class Json
{
    private Json() { }

    public static Json Instance => WorldServices.Current.Get(static () => new Json());

    /// <exception cref="ArgumentNullException">The value, or an element of a list in it, is absent.</exception>
    public string ToJson(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var text = new StringBuilder();
        WriteValue(text, value);
        return text.ToString();
    }

    public string ToJson(JsonData node)
    {
        var text = new StringBuilder();
        WriteNode(text, node);
        return text.ToString();
    }

    public JsonData? ToObject(string text) => JsonHelper.GetJsonData(text);

    /// <summary>The record read from the text, or default when the text is no JSON; conversion errors reach the caller.</summary>
    public T? ToObject<T>(string text) => ToObject(text) is { } node ? (T?)GetT(typeof(T), node) : default;

    /// <summary>
    /// Reads the text as a T, taking a failed conversion (a number too large for its field, 3.5 for an integer,
    /// a value of the wrong kind) like malformed text: false, with what went wrong and where.
    /// </summary>
    public bool TryToObject<T>(string text, [NotNullWhen(true)] out T? value, out string error) where T : class
    {
        value = null;
        if (JsonHelper.GetJsonData(text, out var errorPosition) is not { } node)
        {
            error = "malformed at " + errorPosition.ToString(CultureInfo.InvariantCulture);
            return false;
        }
        try
        {
            value = GetT(typeof(T), node) as T;
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException or InvalidOperationException)
        {
            error = e.GetType().Name + ": " + e.Message;
            return false;
        }
        error = value is null ? "not a " + typeof(T).Name : string.Empty;
        return value is not null;
    }

    public object? GetT(Type type, JsonData node) => JsonTools.GetDataType(type) switch
    {
        DataType.OBJECT => GetObjT(type, node),
        DataType.ARRAY => ToArray(type, node),
        DataType.BOOL => node.ToString().Equals("true", StringComparison.OrdinalIgnoreCase),
        DataType.STRING => node.ToString(),
        DataType.NUMBER => ParseNumber(type, node.ValueSpan),
        DataType.DICTIONARY => ToDictionary(type, node),
        _ => null,
    };

    public object? GetObjT(Type type, JsonData node)
    {
        var fields = JsonTools.PublicFields(type);
        if (fields.Length == 0)
        {
            return null;
        }
        var record = Activator.CreateInstance(type)!;
        foreach (var field in fields)
        {
            if (!field.IsStatic && !field.IsInitOnly && node.Get(field.Name) is { } child && GetT(field.FieldType, child) is { } value)
            {
                field.SetValue(record, value);
            }
        }
        return record;
    }

    private static void WriteValue(StringBuilder text, object value)
    {
        switch (JsonTools.GetDataType(value.GetType()))
        {
            case DataType.NUMBER:
                text.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case DataType.STRING:
                WriteString(text, (string)value);
                break;
            case DataType.BOOL:
                text.Append((bool)value ? "true" : "false");
                break;
            case DataType.OBJECT:
                WriteRecord(text, value);
                break;
            case DataType.DICTIONARY:
                WriteDictionary(text, (IDictionary)value);
                break;
            case DataType.ARRAY:
                WriteList(text, (IEnumerable)value);
                break;
        }
    }

    /// <summary>A comma follows every field but the last public one, so a static last field leaves a trailing comma.</summary>
    private static void WriteRecord(StringBuilder text, object record)
    {
        var fields = JsonTools.PublicFields(record.GetType());
        text.Append('{');
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            if (field.IsStatic)
            {
                continue;
            }
            WriteString(text, field.Name);
            text.Append(':');
            WriteValueOrNull(text, field.GetValue(record));
            if (i < fields.Length - 1)
            {
                text.Append(',');
            }
        }
        text.Append('}');
    }

    private static void WriteDictionary(StringBuilder text, IDictionary dictionary)
    {
        text.Append('{');
        var index = 0;
        foreach (DictionaryEntry entry in dictionary)
        {
            index++;
            if (entry.Value is null)
            {
                continue;
            }
            WriteValue(text, entry.Key);
            text.Append(':');
            WriteValue(text, entry.Value);
            if (index < dictionary.Count)
            {
                text.Append(',');
            }
        }
        text.Append('}');
    }

    private static void WriteList(StringBuilder text, IEnumerable list)
    {
        text.Append('[');
        var first = true;
        foreach (var element in list)
        {
            if (element is null)
            {
                throw new ArgumentNullException(nameof(list), "A list element is absent.");
            }
            if (!first)
            {
                text.Append(',');
            }
            first = false;
            WriteValue(text, element);
        }
        text.Append(']');
    }

    private static void WriteValueOrNull(StringBuilder text, object? value)
    {
        if (value is null)
        {
            text.Append("null");
            return;
        }
        WriteValue(text, value);
    }

    private static void WriteNode(StringBuilder text, JsonData? node)
    {
        switch (node?.Kind)
        {
            case null:
                text.Append("null");
                break;
            case DataType.NUMBER:
                text.Append(node.ToString());
                break;
            case DataType.STRING:
                WriteString(text, node.ToString());
                break;
            case DataType.BOOL:
                text.Append(node.ToString().ToLowerInvariant());
                break;
            case DataType.ARRAY:
                text.Append('[');
                text.AppendJoin(',', node.GetList()!.Select(element => Instance.ToJson(element)));
                text.Append(']');
                break;
            case DataType.OBJECT:
                text.Append('{');
                for (var i = 0; i < node.MemberCount; i++)
                {
                    if (i > 0)
                    {
                        text.Append(',');
                    }
                    WriteString(text, node.MemberName(i));
                    text.Append(':');
                    WriteNode(text, node.MemberNode(i));
                }
                text.Append('}');
                break;
        }
    }

    /// <summary>
    /// Quotes the text, escaping quotes and backslashes, and control characters as \uXXXX: the escapes the reader
    /// decodes, chosen so that texts of the old writer (which escaped nothing) still read as they were.
    /// </summary>
    private static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case < ' ': text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: text.Append(c); break;
            }
        }
        text.Append('"');
    }

    /// <exception cref="FormatException">The text is not of the target number type (3.5 is no int).</exception>
    private static object ParseNumber(Type type, ReadOnlySpan<char> text)
    {
        var culture = CultureInfo.InvariantCulture;
        if (type == typeof(int))
        {
            return int.Parse(text, NumberStyles.Integer, culture);
        }
        if (type == typeof(long))
        {
            return long.Parse(text, NumberStyles.Integer, culture);
        }
        var number = double.Parse(text, NumberStyles.Float, culture);
        return type == typeof(float) ? (object)(float)number : number;
    }

    private object? ToArray(Type type, JsonData node)
    {
        var elementType = JsonTools.ElementType(type);
        var elements = Enumerable.Range(0, node.Count).Select(i => node.Get(i) is { } child ? GetT(elementType, child) : null).ToList();
        if (type.IsArray)
        {
            var array = Array.CreateInstance(elementType, elements.Count);
            for (var i = 0; i < elements.Count; i++)
            {
                if (elements[i] is { } element)
                {
                    array.SetValue(element, i);
                }
            }
            return array;
        }
        var listType = typeof(List<>).MakeGenericType(elementType);
        if (!type.IsAssignableFrom(listType))
        {
            return null;
        }
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var element in elements.Where(e => e is not null))
        {
            list.Add(element);
        }
        return list;
    }

    private object? ToDictionary(Type type, JsonData node)
    {
        if (!node.HasChildren)
        {
            return null;
        }
        var arguments = type.GetGenericArguments();
        var concrete = type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(arguments[0], arguments[1]) : type;
        var dictionary = (IDictionary)Activator.CreateInstance(concrete)!;
        for (var i = 0; i < node.MemberCount; i++)
        {
            if (node.MemberNode(i) is { } child && GetT(arguments[1], child) is { } value)
            {
                dictionary[ParseKey(arguments[0], node.MemberName(i))] = value;
            }
        }
        return dictionary;
    }

    private static object ParseKey(Type keyType, string name) =>
        keyType == typeof(int) || keyType == typeof(float) || keyType == typeof(double) ? ParseNumber(keyType, name) : name;
}
