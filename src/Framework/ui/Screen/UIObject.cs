using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// The common base of screens and list items: a plain object bound to a scene object (a template's clone), its
/// outlet objects by name, and visibility by scale with its two hooks.
/// </summary>
public abstract class UIObject
{
#pragma warning disable CA1051, IDE1006 // the fields derived screens and items read directly
    protected Dictionary<string, SceneObject?>? objectList = new(StringComparer.Ordinal);
    public SceneObject? sceneObject;
    public SceneTransform? transform;
    public UiRect? rectNode;
    protected bool m_isVisible = true;
    protected bool isInstance;
    protected bool m_isDispose;
#pragma warning restore CA1051, IDE1006

    /// <summary>Whether a scene object has been bound.</summary>
    public bool IsInstance => isInstance;

    /// <summary>Whether the object has been disposed (a closing screen: once its close animation has ended).</summary>
    public bool IsDisposed => m_isDispose;

    public virtual void VisibleBefore(bool visible) { }

    public virtual void OnCreate() { }

    /// <summary>Shows or hides the bound object by scale (activating it first).</summary>
    public virtual void VisibleImp(bool visible) => sceneObject?.SetVisible(visible);

    public virtual void InitializeComponent() { }

    public virtual void Initialize() { }

    public virtual void Normalize()
    {
        if (transform is not null)
        {
            transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Drops the references to the bound object; the object itself stays.</summary>
    public virtual void Dispose()
    {
        sceneObject = null;
        transform = null;
        objectList = null;
        m_isDispose = true;
    }

    public virtual void InitializeSkin() { }

    /// <summary>Binds the object: its outlets are read, it is activated, then the hooks run in their fixed order.</summary>
    public void InitSceneObject(SceneObject obj)
    {
        sceneObject = obj;
        transform = obj.Transform;
        Normalize();
        rectNode = obj.GetComponent<UiRect>();
        objectList ??= new Dictionary<string, SceneObject?>(StringComparer.Ordinal);
        if (obj.GetComponent<IUIoutlet>() is { } outlet)
        {
            OutletMap.Build(outlet, objectList);
        }
        obj.SetActive(true);
        isInstance = true;
        InitializeComponent();
        Initialize();
        VisibleBefore(m_isVisible);
        VisibleImp(m_isVisible);
        InitializeSkin();
        OnCreate();
    }

    /// <summary>Runs the hooks and keeps the value; before binding it is applied when the object arrives.</summary>
    public void SetVisible(bool visible)
    {
        VisibleBefore(visible);
        VisibleImp(visible);
        m_isVisible = visible;
    }

    public bool IsVisible() => m_isVisible;

    /// <summary>The outlet object of the name; nothing, with an error, when there is none.</summary>
    public SceneObject? Get(string name)
    {
        if (objectList is not null && objectList.TryGetValue(name, out var obj))
        {
            return obj;
        }
        CLog.Error(OutletMap.MissingName + name);
        return null;
    }

    public T? Get<T>(string name) where T : class => Get(name)?.GetComponent<T>();

    /// <summary>The T component of the child at the path under the parent (the bound object when none); nothing, with
    /// an error naming the parent, the path and T, when there is no such child or it has no T.</summary>
    public T? GetComponen<T>(string path, SceneTransform? parent = null) where T : class
    {
        var root = parent ?? transform;
        if (root?.Find(path)?.Owner.GetComponent<T>() is { } found)
        {
            return found;
        }
        CLog.Error("父对象[" + root?.Owner.Name + "],子路径[" + path + "]下未找到[" + typeof(T).Name + "]类型的对象");
        return null;
    }

    public T? GetComponen<T>(string path, SceneObject parent) where T : class => GetComponen<T>(path, parent.Transform);

    public T? GetComponen<T>(string path, Component parent) where T : class => GetComponen<T>(path, parent.Transform);

    /// <summary>Hides every outlet object by scale.</summary>
    public void HideAllObject()
    {
        foreach (var obj in objectList?.Values ?? Enumerable.Empty<SceneObject?>())
        {
            obj?.SetVisible(false);
        }
    }

    public void ShowObject(params SceneObject?[] objects)
    {
        foreach (var obj in objects)
        {
            obj?.SetVisible(true);
        }
    }

    /// <summary>The template path: the last segment of the class's namespace, "/", the class name.</summary>
    protected static string PathOf(Type type)
    {
        var space = type.Namespace ?? string.Empty;
        return space[(space.LastIndexOf('.') + 1)..] + "/" + type.Name;
    }
}
