using Platform.Scene;

namespace GameFramework;

/// <summary>Single components on named objects that survive scene loads, kept in the running world's services.</summary>
internal static class PersistentComponent
{
    /// <summary>The kept component while it lives; otherwise the one on the named object, reused when present,
    /// the object made and kept across scenes when missing.</summary>
    public static T Get<T>(string objectName) where T : Component, new()
    {
        if (Find<T>() is { } live)
        {
            return live;
        }
        var obj = World.Current.FindIncludingInactive(objectName) ?? new SceneObject(objectName);
        obj.KeepAcrossScenes();
        return Keep(obj.GetOrAddComponent<T>());
    }

    /// <summary>The kept component while it lives in the current world; null otherwise.</summary>
    public static T? Find<T>() where T : Component =>
        WorldServices.Current.Find<T>() is { IsDestroyed: false } component && World.HasCurrent && component.SceneObject.World == World.Current
            ? component
            : null;

    /// <summary>Makes <paramref name="component"/> the kept one of its type.</summary>
    public static T Keep<T>(T component) where T : Component => WorldServices.Current.Set(component);

    /// <summary>Forgets <paramref name="component"/> if it is still the kept one.</summary>
    public static void Forget<T>(T component) where T : Component => WorldServices.Current.Forget(component);
}
