/*
 * Pairs form fields with the caller's user data so both travel as one value; Clear drops the
 * references and leaves the dictionary's contents alone.
 */
namespace GameFramework.WebRequest;

/// <summary>A form body with its user data.</summary>
public sealed class WWWFormInfo
{
    public IReadOnlyDictionary<string, string>? WWWForm { get; private set; }

    public object? UserData { get; private set; }

    public static WWWFormInfo Create(IReadOnlyDictionary<string, string>? form, object? userData) => new() { WWWForm = form, UserData = userData };

    public void Clear()
    {
        WWWForm = null;
        UserData = null;
    }
}
