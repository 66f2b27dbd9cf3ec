using GameFramework;

namespace Proj_Pelloway;

/// <summary>A piece fixed in the hold from the start: "item id|rotation count|x|y|z".</summary>
public readonly record struct FixedItemInfo(int ItemId, int RotCount, CellPos Pos)
{
    /// <summary>Reads one text; anything but five integers is logged as "配置错误" with the text and refused.</summary>
    public static bool TryParse(string? text, out FixedItemInfo info)
    {
        info = default;
        var fields = (text ?? string.Empty).Split('|');
        var values = new int[5];
        if (fields.Length != 5 || !fields.Select((f, i) => int.TryParse(f, out values[i])).All(ok => ok))
        {
            CLog.Error("配置错误" + text);
            return false;
        }
        info = new FixedItemInfo(values[0], values[1], new CellPos(values[2], values[3], values[4]));
        return true;
    }
}
