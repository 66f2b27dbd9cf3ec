using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace GameFramework.Tests.Statics;

/// <summary>A value of a static's type that differs from the one it holds, so a restore can be told from none.</summary>
internal static class PlantedValue
{
    private static readonly MethodInfo s_proxyOf = typeof(DispatchProxy).GetMethod(nameof(DispatchProxy.Create), 2, Type.EmptyTypes)!;

    /// <summary>False when no other value of the type can be made.</summary>
    public static bool TryMake(Type type, object? current, out object? planted)
    {
        planted = Make(type, current);
        return !Same(type, planted, current);
    }

    /// <summary>Whether the member holds the value again: equal for values and texts, and for the rest the very object.</summary>
    public static bool Same(Type type, object? a, object? b) =>
        type.IsValueType || type == typeof(string) ? Equals(a, b) : ReferenceEquals(a, b);

    private static object? Make(Type type, object? current)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return current is null ? Make(inner, Activator.CreateInstance(inner)) : null;
        }
        return current switch
        {
            bool flag => !flag,
            int number => number + 1,
            long number => number + 1,
            ulong number => number + 1,
            float number => number + 1f,
            double number => number + 1d,
            string text => text + "-planted",
            DateTime time => time.AddDays(1),
            Enum value => OtherEnumValue(type, value),
            null when type == typeof(string) => "planted",
            null when !type.IsValueType => NewOf(type),
            _ when type.IsValueType => Activator.CreateInstance(type),
            _ => null,
        };
    }

    private static object OtherEnumValue(Type type, Enum value)
    {
        var other = Enum.GetValues(type).Cast<object>().FirstOrDefault(v => !Equals(v, value));
        return other ?? Enum.ToObject(type, Convert.ToInt64(value) + 1);
    }

    private static object? NewOf(Type type)
    {
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }
        if (type.IsArray)
        {
            return Array.CreateInstance(type.GetElementType()!, 0);
        }
        if (type.IsInterface)
        {
            return s_proxyOf.MakeGenericMethod(type, typeof(PlantedProxy)).Invoke(null, null);
        }
        return type.IsAbstract ? null : RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>An implementation of any interface whose members do nothing.</summary>
    public class PlantedProxy : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.ReturnType is { IsValueType: true } result && result != typeof(void) ? Activator.CreateInstance(result) : null;
    }
}
