namespace Platform.NativeSdk;

/// <summary>An answer of the native side: the receiving object's name, the receiver's method name and its text
/// (null for a receiver without argument), due at a point of real time.</summary>
public sealed record NativeMessage(string ObjectName, string Method, string? Text, double DueSeconds);
