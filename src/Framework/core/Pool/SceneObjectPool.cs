using System.Numerics;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// A pool of scene objects keyed by name: hands out a stored object of that name, or makes one from the
/// template "folder + name", loaded once and cached even when nothing was found.
/// </summary>
public sealed class SceneObjectPool
{
    /// <summary>Loads a template by resource path; null when there is none. Defaults to the shipped resources.</summary>
    public Func<string, ISceneObjectTemplate?> TemplateLoader { get; set; } = BuiltinSceneObjectTemplate.Load;

    public Dictionary<string, List<SceneObject>> FreeObjects { get; } = new();

    public Dictionary<string, ISceneObjectTemplate?> Templates { get; } = new();

    public static SceneObjectPool GetInstance() => WorldServices.Current.Get(static () => new SceneObjectPool());

    /// <summary>An active object of that name at the position, or null when its template cannot be loaded.</summary>
    public SceneObject? GetObj(string name, Vector3 position, string folder)
    {
        var stored = TakeFree(name);
        if (stored is not null)
        {
            stored.SetActive(true);
            stored.Transform.Position = position;
            return stored;
        }
        var template = TemplateFor(name, folder);
        if (template is null)
        {
            CLog.Error("对象池模板不存在: " + folder + name);
            return null;
        }
        var made = template.Instantiate(position, Quaternion.Identity);
        made.Name = name;
        return made;
    }

    /// <summary>Deactivates the object and stores it under its current name; a second recycle stores it twice.</summary>
    public void RecycleObj(SceneObject obj)
    {
        obj.SetActive(false);
        if (!FreeObjects.TryGetValue(obj.Name, out var free))
        {
            free = new List<SceneObject>();
            FreeObjects[obj.Name] = free;
        }
        free.Add(obj);
    }

    /// <summary>The first stored object still alive; objects destroyed while stored (a scene change) are dropped.</summary>
    private SceneObject? TakeFree(string name)
    {
        if (!FreeObjects.TryGetValue(name, out var free))
        {
            return null;
        }
        while (free.Count > 0)
        {
            var first = free[0];
            free.RemoveAt(0);
            if (SceneObject.IsAlive(first))
            {
                return first;
            }
        }
        return null;
    }

    private ISceneObjectTemplate? TemplateFor(string name, string folder)
    {
        if (!Templates.TryGetValue(name, out var template))
        {
            template = TemplateLoader(folder + name);
            Templates[name] = template;
        }
        return template;
    }
}
