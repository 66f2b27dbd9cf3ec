namespace Platform.NativeSdk;

/// <summary>One static call made on the native SDK: the class it was made on, the method's name and its arguments as text.</summary>
public sealed record NativeSdkCall(string ClassName, string Method, IReadOnlyList<string?> Args);
