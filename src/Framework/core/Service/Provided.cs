using System.Reflection;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// The run's implementation of an interface a higher floor provides: kept in the world's services, made from the
/// class marked <see cref="ProvidesAttribute"/> the first time it is asked for. A test sets its own with
/// <see cref="WorldServices.Set{T}"/>.
/// </summary>
public static class Provided
{
    private static readonly Lazy<Dictionary<Type, Type>> s_providers = new(FindProviders);

    public static T Get<T>() where T : class => WorldServices.Current.Get(static () => Make<T>());

    private static T Make<T>() where T : class =>
        s_providers.Value.TryGetValue(typeof(T), out var provider)
            ? (T)Activator.CreateInstance(provider)!
            : throw new InvalidOperationException("no class provides " + typeof(T).FullName);

    private static Dictionary<Type, Type> FindProviders()
    {
        var providers = new Dictionary<Type, Type>();
        foreach (var type in typeof(Provided).Assembly.GetTypes())
        {
            foreach (var mark in type.GetCustomAttributes<ProvidesAttribute>())
            {
                providers.Add(mark.Service, type);
            }
        }
        return providers;
    }
}
