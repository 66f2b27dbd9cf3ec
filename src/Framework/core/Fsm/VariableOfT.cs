/*
 * Gives Variable a typed value, reachable directly through Value or as an object through GetValue
 * and SetValue.
 */
namespace GameFramework;

public class Variable<T> : Variable
{
    public Variable() { }

    public Variable(T value) => Value = value;

    public T? Value { get; set; }

    public override Type Type => typeof(T);

    public override object? GetValue() => Value;

    /// <summary>
    /// The cast must match T exactly for value types: a boxed long given to a Variable&lt;int&gt;
    /// throws, and so does null.
    /// </summary>
    public override void SetValue(object? value) => Value = (T?)value;

    /// <summary>
    /// Goes back to the default of T, not to the constructor's value: 0 for int, null for a class.
    /// </summary>
    public override void Reset() => Value = default;

    public override string ToString() => Value?.ToString() ?? "<Null>";
}
