namespace Proj_Pelloway;

/// <summary>
/// One row of the command line: the option's name (and short name), the value it takes (none for a switch), what it
/// does, an example, and how it changes the options parsed so far. The parser and the usage text read the same rows.
/// </summary>
public sealed record ProgramOption(string Name, string? Value, string Meaning, string Example, Func<ProgramOptions, string, ProgramOptions> Apply)
{
    public string? ShortName { get; init; }

    public bool TakesValue => Value is not null;

    /// <summary>"-h, --help" or "    --frames N", as the usage text shows it.</summary>
    public string Synopsis => (ShortName is null ? "    " : ShortName + ", ") + Name + (Value is null ? string.Empty : " " + Value);

    public bool Matches(string arg) => arg == Name || arg == ShortName;
}
