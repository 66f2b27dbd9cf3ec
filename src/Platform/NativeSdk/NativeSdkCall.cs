namespace Platform.NativeSdk;

/// <summary>One static call made on the native SDK: the method's name and its arguments as text.</summary>
public sealed record NativeSdkCall(string Method, IReadOnlyList<string?> Args);
