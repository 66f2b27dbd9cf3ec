using System.Reflection;
using System.Text.Json;
using GameFramework;

namespace Proj_Pelloway.Config;

/// <summary>Two table operations of the game's table holder: replacing a table by an online parameter, and
/// copying rows between row types by property position.</summary>
public static class TableRowTools
{
    private static readonly JsonSerializerOptions s_mapperOptions = new() { IncludeFields = true };

    /// <summary>Replaces the table by the rows of the native SDK's online parameter of that name (a JSON array); a
    /// missing, empty or broken parameter leaves the table as it was.</summary>
    public static void OverrideTableFromOnline<T>(Dictionary<object, T> table, string paramName) where T : BaseConfig
    {
        var text = AppInfoManager.GetOnlineConfigParams(paramName);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        List<T>? rows;
        try
        {
            rows = JsonSerializer.Deserialize<List<T>>(text, s_mapperOptions);
        }
        catch (JsonException e)
        {
            CLog.Error("在线参数" + paramName + "解析失败：" + e.Message);
            return;
        }
        if (rows is null || rows.Count == 0)
        {
            return;
        }
        table.Clear();
        foreach (var row in rows.Where(row => row is not null))
        {
            if (row.UniqueID is { } key)
            {
                table[key] = row;
            }
            else
            {
                CLog.Error("在线参数" + paramName + "中有键为空的行，已跳过");
            }
        }
    }

    /// <summary>
    /// Fills the target with one new row per source row, keyed by the source row's first property; the source's
    /// second and later properties go into the target's properties of the same position. Properties are taken in
    /// declaration order (metadata order, which reflection alone does not promise).
    /// </summary>
    public static void CopyTableRows<T, TSource>(Dictionary<object, T> target, Dictionary<object, TSource> source) where T : new()
    {
        target.Clear();
        var from = DeclaredProperties(typeof(TSource));
        var to = DeclaredProperties(typeof(T));
        if (from.Length == 0)
        {
            return;
        }
        foreach (var row in source.Values)
        {
            if (row is null || from[0].GetValue(row) is not { } key || target.ContainsKey(key))
            {
                continue;
            }
            var copy = new T();
            for (var i = 1; i < from.Length && i < to.Length; i++)
            {
                if (to[i].CanWrite && to[i].PropertyType.IsAssignableFrom(from[i].PropertyType))
                {
                    to[i].SetValue(copy, from[i].GetValue(row));
                }
            }
            target.Add(key, copy);
        }
    }

    private static PropertyInfo[] DeclaredProperties(Type type) => type
        .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(p => p.GetIndexParameters().Length == 0 && p.Name != nameof(BaseConfig.UniqueID))
        .OrderBy(p => p.MetadataToken)
        .ToArray();
}
