using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace GameFramework;

/// <summary>
/// The typed records' JSON form and clearing. Property lists are read once per type and kept in declaration
/// order (reflection does not promise it, and the wire order depends on it): the class's own properties first,
/// then those of its bases. Only the characters JSON forbids are escaped; all other text is copied as it is.
/// </summary>
internal static class ReportJsonWriter
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> s_properties = new();
    private static readonly StringBuilder s_builder = new();

    public static PropertyInfo[] PropertiesOf(Type type) => s_properties.GetOrAdd(type, static t => ReadProperties(t));

    public static void Clear(NewReportJsonProperties record)
    {
        foreach (var property in PropertiesOf(record.GetType()))
        {
            if (property.Name != nameof(NewReportJsonProperties.game_name) && property.CanWrite)
            {
                property.SetValue(record, property.PropertyType == typeof(string) ? string.Empty : null);
            }
        }
    }

    public static string ToJson(NewReportJsonProperties record)
    {
        try
        {
            s_builder.Clear();
            foreach (var property in PropertiesOf(record.GetType()))
            {
                AppendMember(property, property.GetValue(record));
            }
            return s_builder.Length == 0 ? string.Empty : s_builder.Insert(0, '{').Append('}').ToString();
        }
        catch (Exception e) when (e is TargetInvocationException or MethodAccessException)
        {
            CLog.ReportLog("上报数据类转换异常：" + (e.InnerException ?? e).Message);
            return string.Empty;
        }
    }

    /// <summary>A value's text: bools in lower case, numbers in invariant form, none as empty.</summary>
    public static string ValueText(object? value) => value switch
    {
        null => string.Empty,
        bool flag => flag ? "true" : "false",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    public static void AppendQuoted(StringBuilder builder, string text)
    {
        builder.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case < ' ': builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: builder.Append(c); break;
            }
        }
        builder.Append('"');
    }

    private static void AppendMember(PropertyInfo property, object? value)
    {
        var text = ValueText(value);
        if (text.Length == 0)
        {
            return;
        }
        if (s_builder.Length > 0)
        {
            s_builder.Append(',');
        }
        s_builder.Append('"').Append(property.Name).Append("\":");
        if (property.PropertyType == typeof(string))
        {
            AppendQuoted(s_builder, text);
        }
        else
        {
            s_builder.Append(text);
        }
    }

    private static PropertyInfo[] ReadProperties(Type type)
    {
        var levels = new List<PropertyInfo>();
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            levels.AddRange(level.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(static p => p.GetIndexParameters().Length == 0)
                .OrderBy(static p => p.MetadataToken));
        }
        return levels.ToArray();
    }
}
