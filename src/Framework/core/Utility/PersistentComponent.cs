using Platform.Scene;

namespace GameFramework;

/// <summary>Single components on named objects that survive scene loads.</summary>
internal static class PersistentComponent
{
    /// <summary>The cached component while it lives in the current world; otherwise the one on the named object,
    /// reused when present, the object made and kept across scenes when missing.</summary>
    public static T Get<T>(ref T? cached, string objectName) where T : Component, new()
    {
        if (IsLive(cached))
        {
            return cached!;
        }
        var obj = World.Current.FindIncludingInactive(objectName) ?? new SceneObject(objectName);
        obj.KeepAcrossScenes();
        cached = obj.GetOrAddComponent<T>();
        return cached;
    }

    public static bool IsLive<T>(T? component) where T : Component =>
        component is not null && !component.IsDestroyed && World.HasCurrent && component.SceneObject.World == World.Current;
}
