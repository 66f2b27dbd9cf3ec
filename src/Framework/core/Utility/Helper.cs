using Platform.Scene;

namespace GameFramework;

public static class Helper
{
    /// <summary>A new object named after T, carrying a T.</summary>
    public static T CreateHelper<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
