namespace Platform.NativeSdk;

/// <summary>One line of the stand-in's analytics file: the native method and its arguments as text.</summary>
public sealed record AnalyticsLine(string Method, IReadOnlyList<string?> Args);
