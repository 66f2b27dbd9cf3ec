namespace Platform.NativeSdk;

/// <summary>A handle on one class of the native SDK, made once; its static methods are called by name.</summary>
public interface INativeClass
{
    string ClassName { get; }

    /// <summary>Calls a method without result.</summary>
    void CallStatic(string method, params object?[] args);

    /// <summary>Calls a method with a result of type <typeparamref name="T"/>: bool, int, long, float or string.</summary>
    T CallStatic<T>(string method, params object?[] args);
}
