using Platform.Scene;

namespace GameFramework;

/// <summary>Name-to-object maps of outlet lists, shared by screens, items, dialogs and stand-alone holders.</summary>
public static class OutletMap
{
    /// <summary>Logged, followed by the name, when an outlet list has no object of a name.</summary>
    public const string MissingName = "Outlet中没有该名称的对象：";

    /// <summary>
    /// The entries of an outlet list by name, in list order; an entry whose object is not a scene object maps to
    /// nothing. A repeated name keeps the first entry and is logged, rather than failing the whole template.
    /// </summary>
    public static Dictionary<string, SceneObject?> Build(IUIoutlet outlet, Dictionary<string, SceneObject?>? into = null)
    {
        var map = into ?? new Dictionary<string, SceneObject?>(StringComparer.Ordinal);
        foreach (var info in outlet.OutletInfos)
        {
            if (!map.TryAdd(info.Name, info.Object as SceneObject))
            {
                CLog.Error("[" + outlet.MsceneObject.Name + "]的Outlet名称重复，保留第一个：" + info.Name);
            }
        }
        return map;
    }

    /// <summary>The T component of the named object; nothing, with an error, when the map lacks the name.</summary>
    public static T? GetOutletComponent<T>(Dictionary<string, SceneObject?> map, string name) where T : class
    {
        if (!map.TryGetValue(name, out var obj))
        {
            CLog.Error(MissingName + name);
            return null;
        }
        return obj?.GetComponent<T>();
    }
}
