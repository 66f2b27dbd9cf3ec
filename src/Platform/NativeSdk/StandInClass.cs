/*
 * Passes calls on to NativeSdkStandIn.Invoke with the class name and the result type the caller
 * expects.
 */
namespace Platform.NativeSdk;

/// <summary>A class handle whose calls the desktop's stand-in answers.</summary>
public sealed class StandInClass(string className) : INativeClass
{
    public string ClassName { get; } = className;

    public void CallStatic(string method, params object?[] args) => NativeSdkStandIn.Invoke(ClassName, method, typeof(void), args);

    /// <summary>
    /// A null answer or one of another type becomes T's default, without conversion: a boxed int
    /// asked for as long gives 0.
    /// </summary>
    public T CallStatic<T>(string method, params object?[] args) =>
        NativeSdkStandIn.Invoke(ClassName, method, typeof(T), args) is T result ? result : default!;
}
