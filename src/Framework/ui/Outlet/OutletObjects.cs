/*
 * Copies the owner's outlet list into a name map once, at construction, and answers lookups from
 * that map, so later changes to the list go unseen.
 */
using Platform.Scene;

namespace GameFramework;

/// <summary>The outlet objects of one scene object, for code that is not a screen.</summary>
public sealed class OutletObjects : IDisposable
{
    private readonly Dictionary<string, SceneObject?> _objects = new(StringComparer.Ordinal);
    private string _ownerName = string.Empty;

    public OutletObjects(SceneObject? owner)
    {
        if (owner is null)
        {
            return;
        }
        _ownerName = owner.Name;
        if (owner.GetComponent<IUIoutlet>() is not { } outlet)
        {
            CLog.Warning("[" + _ownerName + "]对象未挂载Outlet组件");
            return;
        }
        OutletMap.Build(outlet, _objects);
    }

    public SceneObject? GetSceneObject(string name)
    {
        // A listed name whose entry held no scene object returns null here without a warning; only
        // an unlisted name logs.
        if (_objects.TryGetValue(name, out var obj))
        {
            return obj;
        }
        CLog.Warning("在[" + _ownerName + "]的Outlet中没有该名称的对象：" + name);
        return null;
    }

    public T? GetComponen<T>(string name) where T : class => GetSceneObject(name)?.GetComponent<T>();

    public void Dispose()
    {
        // Drops the references without destroying the scene objects; later lookups warn and return
        // null.
        _objects.Clear();
        _ownerName = string.Empty;
    }
}
