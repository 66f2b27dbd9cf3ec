using System.Globalization;
using System.Numerics;
using Platform.Scene;

namespace GameFramework;

/// <summary>Scene-object, parsing and random helpers.</summary>
public static partial class Utils
{
    // The engine's own generator, apart from the game's random helpers.
    private static Random s_random = new();

    public static void SetParent(SceneObject? parent, SceneObject? child, bool reset)
    {
        if (parent is null || child is null)
        {
            return;
        }
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        if (reset)
        {
            child.Transform.LocalPosition = Vector3.Zero;
            child.Transform.LocalRotation = Quaternion.Identity;
            child.Transform.LocalScale = Vector3.One;
            child.Layer = parent.Layer;
        }
    }

    public static SceneObject NewSceneObject(SceneObject? parent, string? name)
    {
        var obj = new SceneObject();
        if (!string.IsNullOrEmpty(name))
        {
            obj.Name = name;
        }
        SetParent(parent, obj, true);
        return obj;
    }

    public static SceneObject? Child(SceneTransform? node, string name) => node?.Find(name)?.Owner;

    public static SceneObject? Peer(SceneTransform? node, string name) => Child(node?.Parent, name);

    public static SceneObject? Peer(SceneObject? obj, string name) => Peer(obj?.Transform, name);

    public static void ClearChild(SceneTransform? node)
    {
        if (node is null)
        {
            return;
        }
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(node.GetChild(i).Owner);
        }
    }

    /// <summary>The nearest T on the object or one of its ancestors.</summary>
    public static T? FindInParents<T>(SceneObject? obj) where T : class => obj?.GetComponentInParent<T>();

    /// <summary>The text after the last "_", or the whole text.</summary>
    public static string Uid(string text) => text[(text.LastIndexOf('_') + 1)..];

    /// <summary>min ≤ value &lt; max.</summary>
    public static int Random(int min, int max) => s_random.Next(min, max);

    /// <summary>min ≤ value ≤ max.</summary>
    public static float Random(float min, float max) => min + (float)s_random.NextDouble() * (max - min);

    /// <summary>A value min ≤ value &lt; max outside <paramref name="avoid"/>; callers keep one value free.</summary>
    public static int RandomId(int min, int max, IList<int>? avoid = null)
    {
        if (avoid is null || avoid.Count == 0)
        {
            return Random(min, max);
        }
        var free = Enumerable.Range(min, Math.Max(0, max - min)).Where(v => !avoid.Contains(v)).ToList();
        return free.Count == 0 ? Random(min, max) : free[Random(0, free.Count)];
    }

    /// <summary>The value as a float rounded to 2 decimals, halves to even.</summary>
    public static float Float(object value) =>
        (float)Math.Round(Convert.ToDouble(value, CultureInfo.CurrentCulture), 2, MidpointRounding.ToEven);

    public static long Long(object value) => Convert.ToInt64(value, CultureInfo.CurrentCulture);

    public static int Int(object value) => Convert.ToInt32(value, CultureInfo.CurrentCulture);

    public static void LogForMat(string format, params string[] args) =>
        CLog.GFLog(string.Format(CultureInfo.CurrentCulture, format, args));

    public static void ResetShader(object? target) { }

    internal static void SeedRandom(int seed) => s_random = new Random(seed);

    internal static void RestoreDefaults() => s_random = new Random();
}
