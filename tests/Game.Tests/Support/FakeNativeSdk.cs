using Platform.NativeSdk;
using Platform.Scene;

namespace GameFramework.Tests.Support;

/// <summary>A native side for tests: counts the class handles made, records every call and answers scripted
/// results (the type's default otherwise). It is the run's handle factory.</summary>
internal sealed class FakeNativeSdk : INativeClassFactory
{
    private readonly Dictionary<string, object?> _results = new(StringComparer.Ordinal);

    public FakeNativeSdk()
    {
        AndroidClass.ResetHandles();
        WorldServices.Current.Set<INativeClassFactory>(this);
    }

    public List<string> Created { get; } = new();

    public List<(string ClassName, string Method, object?[] Args)> Calls { get; } = new();

    public void Script(string method, object? result) => _results[method] = result;

    public INativeClass Create(string className)
    {
        Created.Add(className);
        return new FakeClass(this, className);
    }

    private sealed class FakeClass(FakeNativeSdk sdk, string className) : INativeClass
    {
        public string ClassName { get; } = className;

        public void CallStatic(string method, params object?[] args) => sdk.Calls.Add((ClassName, method, args));

        public T CallStatic<T>(string method, params object?[] args)
        {
            CallStatic(method, args);
            return sdk._results.TryGetValue(method, out var result) ? (T)result! : default!;
        }
    }
}
