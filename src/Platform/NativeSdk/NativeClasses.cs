using Platform.Scene;

namespace Platform.NativeSdk;

/// <summary>
/// Where class handles come from: the run's <see cref="INativeClassFactory"/>, the desktop's stand-in by default. The SDK passes
/// text, 32- and 64-bit integers, bools, 32-bit floats, and arrays of integers or texts, and answers nothing, a
/// bool, an integer, a float or a text; anything else is refused.
/// </summary>
public static class NativeClasses
{
    private static readonly HashSet<Type> s_argumentTypes = [typeof(string), typeof(int), typeof(long), typeof(bool), typeof(float), typeof(int[]), typeof(string[])];
    private static readonly HashSet<Type> s_resultTypes = [typeof(void), typeof(bool), typeof(int), typeof(long), typeof(float), typeof(string)];

    /// <summary>Makes a handle on the class.</summary>
    public static INativeClass Create(string className) =>
        WorldServices.Current.Get<INativeClassFactory>(static () => new StandInClassFactory()).Create(className);

    public static bool IsArgumentType(Type type) => s_argumentTypes.Contains(type);

    public static bool IsResultType(Type type) => s_resultTypes.Contains(type);

    private sealed class StandInClassFactory : INativeClassFactory
    {
        public INativeClass Create(string className) => new StandInClass(className);
    }
}
