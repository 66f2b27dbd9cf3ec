namespace Pelloway.NativeCalls;

/// <summary>How the desktop's stand-in answers a native method.</summary>
public enum StandInKind
{
    /// <summary>It does not know the method: a call is a warning.</summary>
    Unknown,

    /// <summary>The call is recorded and logged only.</summary>
    Logged,

    /// <summary>A constant answer.</summary>
    Literal,

    /// <summary>A static method of the stand-in answers.</summary>
    Method,
}

/// <summary>One native method with one argument count: its class, argument and result types and the stand-in's answer
/// (the literal's text, or "Class.Method").</summary>
public sealed record NativeCall(string Method, string ClassName, IReadOnlyList<string> Arguments, string Result, StandInKind StandIn, string Answer);
