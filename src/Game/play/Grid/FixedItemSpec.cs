using GameFramework;

namespace Proj_Pelloway;

/// <summary>A piece a level puts into the hold before play: "id|rot|x|y|z", every field a decimal int.</summary>
public readonly record struct FixedItemSpec(int ItemId, int RotCount, CellPos Cell)
{
    public const string ConfigErrorLog = "配置错误";

    private const int FieldCount = 5;

    /// <summary>Reads one string; anything but five integer fields logs "配置错误" with the text and gives none.</summary>
    public static FixedItemSpec? Parse(string? text)
    {
        var fields = (text ?? "").Split('|');
        var values = new int[FieldCount];
        if (fields.Length != FieldCount || !ParseAll(fields, values))
        {
            CLog.Error(ConfigErrorLog + text);
            return null;
        }
        return new FixedItemSpec(values[0], values[1], new CellPos(values[2], values[3], values[4]));
    }

    /// <summary>The valid specs of a level's list, in list order.</summary>
    public static List<FixedItemSpec> ParseList(IEnumerable<string>? texts)
    {
        var specs = new List<FixedItemSpec>();
        foreach (var text in texts ?? [])
        {
            if (Parse(text) is { } spec)
            {
                specs.Add(spec);
            }
        }
        return specs;
    }

    private static bool ParseAll(string[] fields, int[] values)
    {
        for (var i = 0; i < fields.Length; i++)
        {
            if (!int.TryParse(fields[i], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out values[i]))
            {
                return false;
            }
        }
        return true;
    }
}
