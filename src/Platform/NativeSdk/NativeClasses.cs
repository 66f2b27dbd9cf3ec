namespace Platform.NativeSdk;

/// <summary>
/// Where class handles come from: the desktop's stand-in unless a test set its own factory. The SDK passes
/// text, 32- and 64-bit integers, bools, 32-bit floats, and arrays of integers or texts, and answers nothing, a
/// bool, an integer, a float or a text; anything else is refused.
/// </summary>
public static class NativeClasses
{
    private static readonly HashSet<Type> s_argumentTypes = [typeof(string), typeof(int), typeof(long), typeof(bool), typeof(float), typeof(int[]), typeof(string[])];
    private static readonly HashSet<Type> s_resultTypes = [typeof(void), typeof(bool), typeof(int), typeof(long), typeof(float), typeof(string)];

    public static Func<string, INativeClass> Factory { get; set; } = static name => new StandInClass(name);

    /// <summary>Makes a handle on the class.</summary>
    public static INativeClass Create(string className) => Factory(className);

    public static bool IsArgumentType(Type type) => s_argumentTypes.Contains(type);

    public static bool IsResultType(Type type) => s_resultTypes.Contains(type);

    public static void Reset() => Factory = static name => new StandInClass(name);
}
