using Platform.Scene;

namespace GameFramework;

/// <summary>The base of list items inside screens: an item clones a sample object under a parent and binds to the clone.</summary>
public abstract class BaseItem : UIObject
{
    public virtual string UIPath => PathOf(GetType());

    public virtual void Refresh() { }

    /// <summary>Destroys the bound object, then drops the references as every UI object does.</summary>
    public override void Dispose()
    {
        if (SceneObject.IsAlive(sceneObject))
        {
            SceneObject.Destroy(sceneObject!);
        }
        base.Dispose();
    }

    /// <summary>Clones the object that carries the outlet list.</summary>
    public void Instantiate(IUIoutlet outlet, SceneTransform parent) => Instantiate(outlet.MsceneObject, parent);

    /// <summary>Clones the sample under the parent, keeping its local placement, and binds to the clone.</summary>
    public void Instantiate(SceneObject template, SceneTransform parent)
    {
        var clone = SceneObject.Instantiate(template);
        clone.Transform.SetParent(parent, keepWorldPlacement: false);
        InitSceneObject(clone);
    }

    /// <summary>Binds to an object that already exists, without cloning it.</summary>
    public void InstantiateNoNewItem(SceneObject obj) => InitSceneObject(obj);
}
