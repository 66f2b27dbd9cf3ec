namespace Platform.NativeSdk;

/// <summary>One row of the stand-in's call table: a method's argument types, its result type and how it answers.</summary>
public sealed record StandInCall(Type[] Arguments, Type Result, Func<object?[], object?> Answer)
{
    public static StandInCall Logged(params Type[] arguments) => new(arguments, typeof(void), static _ => null);

    /// <summary>A method without a result that does something.</summary>
    public static StandInCall Doing(Type[] arguments, Action<object?[]> act) => new(arguments, typeof(void), args =>
    {
        act(args);
        return null;
    });

    public static StandInCall Answering<T>(Type[] arguments, Func<object?[], T> answer) => new(arguments, typeof(T), args => answer(args));
}
