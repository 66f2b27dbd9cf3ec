using System.Reflection;
using Platform.Scene;
using Platform.UI;

namespace Platform.Templates;

/// <summary>
/// The component types templates may name, by name, with their fields: the public properties they can both
/// read and write. The engine's UI types are registered from the start; the game adds its own.
/// </summary>
public static class TemplateTypes
{
    private static readonly Dictionary<string, Type> s_byName = new(StringComparer.Ordinal);

    static TemplateTypes() => Reset();

    public static void Register<T>(string? name = null) where T : Component, new() => s_byName[name ?? typeof(T).Name] = typeof(T);

    public static Type? Find(string name) => s_byName.GetValueOrDefault(name);

    /// <summary>The name a type is registered under, or null.</summary>
    public static string? NameOf(Type type) => s_byName.FirstOrDefault(p => p.Value == type).Key;

    public static PropertyInfo? Field(Type type, string name)
    {
        var property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
        return property is { CanRead: true, CanWrite: true } && property.SetMethod!.IsPublic && property.DeclaringType != typeof(Component) ? property : null;
    }

    /// <summary>Fields a capture writes: those not derived from others, base classes first, in declaration order.</summary>
    public static IEnumerable<PropertyInfo> Fields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            chain.Insert(0, t);
        }
        return chain.SelectMany(t => t.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Where(p => Field(type, p.Name) is not null && p.GetCustomAttribute<TemplateDerivedAttribute>() is null);
    }

    internal static void Reset()
    {
        s_byName.Clear();
        Register<UiRect>();
        Register<UiCanvas>();
        Register<UiScaler>();
        Register<UiGroup>();
        Register<UiRaycaster>();
        Register<UiAspectFitter>();
        Register<UiImage>();
        Register<UiRawImage>();
        Register<UiText>();
        Register<UiButton>();
        Register<UiSlider>();
        Register<UiToggle>();
        Register<UiRectClip>();
        Register<UiStencilMask>();
        Register<UiShadow>();
        Register<UiOutline>();
    }
}
