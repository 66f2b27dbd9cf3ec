namespace Platform.NativeSdk;

/// <summary>One row of the stand-in's call table: a method's argument types, its result type and how it answers.</summary>
public sealed record StandInCall(Type[] Arguments, Type Result, Func<object?[], object?> Answer)
{
    public static StandInCall Logged(params Type[] arguments) => new(arguments, typeof(void), static _ => null);

    public static StandInCall Answering<T>(Func<T> answer) => new([], typeof(T), _ => answer());
}
