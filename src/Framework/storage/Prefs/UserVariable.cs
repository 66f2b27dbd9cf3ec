namespace GameFramework;

/// <summary>One entry of the preference store: a text, an integer and a float side by side under one key.</summary>
public sealed class UserVariable
{
    public string Key = string.Empty;
    public string? StrVar;
    public int IntVar;
    public float FloatVar;

    public static UserVariable BuildVariable(string key, string value) => new() { Key = key, StrVar = value };

    public static UserVariable BuildVariable(string key, int value) => new() { Key = key, IntVar = value };

    public static UserVariable BuildVariable(string key, float value) => new() { Key = key, FloatVar = value };

    public static UserVariable BuildVariable(string key, string? text, int integer, float number) =>
        new() { Key = key, StrVar = text, IntVar = integer, FloatVar = number };
}
