using System.Text;

namespace GameFramework;

/// <summary>A general JSON writer for any object: every property with a non-empty text, each value quoted.</summary>
public static class ReportHelper
{
    private static readonly StringBuilder s_builder = new();

    public static string ToNewReportJsonProperties(object? obj)
    {
        if (obj is null)
        {
            return string.Empty;
        }
        s_builder.Clear().Append('{');
        foreach (var property in ReportJsonWriter.PropertiesOf(obj.GetType()))
        {
            var text = ReportJsonWriter.ValueText(property.GetValue(obj));
            if (text.Length > 0)
            {
                s_builder.Append('"').Append(property.Name).Append("\":");
                ReportJsonWriter.AppendQuoted(s_builder, text);
                s_builder.Append(',');
            }
        }
        while (s_builder.Length > 1 && s_builder[^1] == ',')
        {
            s_builder.Length--;
        }
        return s_builder.Append('}').ToString();
    }
}
