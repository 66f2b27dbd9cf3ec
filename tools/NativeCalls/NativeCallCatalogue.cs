using System.Globalization;
using System.Text.RegularExpressions;

namespace Pelloway.NativeCalls;

/// <summary>
/// The native SDK's methods read from "NativeCalls.txt": one line per method and argument count with five columns
/// (method, class, arguments, result, stand-in answer); "#" starts a comment. A line that breaks the format is refused
/// with its number, so a stale or mistyped catalogue never writes code.
/// </summary>
public sealed partial class NativeCallCatalogue
{
    public const string FileName = "NativeCalls.txt";

    /// <summary>The bridge's classes, by their names without package.</summary>
    public static readonly IReadOnlyList<string> ClassNames =
        ["GameActHelper", "BaseActivityHelper", "UserAppHelper", "AdsManagerTemplate", "Cocos2dxAdsViewHelper", "FeedAdsGameHelper", "AdsManager", "ShareHelper"];

    public static readonly IReadOnlyList<string> ArgumentTypes = ["int", "long", "float", "double", "bool", "string", "string[]", "int[]"];

    private NativeCallCatalogue(IReadOnlyList<NativeCall> calls) => Calls = calls;

    public IReadOnlyList<NativeCall> Calls { get; }

    /// <summary>Every method once, in catalogue order, with its class.</summary>
    public IEnumerable<(string Method, string ClassName)> Methods => Calls.DistinctBy(c => c.Method).Select(c => (c.Method, c.ClassName));

    public static NativeCallCatalogue Load(string path) => Parse(File.ReadAllText(path));

    public static NativeCallCatalogue Parse(string text)
    {
        var calls = new List<NativeCall>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Split('#')[0].Trim();
            if (line.Length > 0)
            {
                calls.Add(ParseLine(line, i + 1, calls));
            }
        }
        return new NativeCallCatalogue(calls);
    }

    /// <summary>The calls (method, argument count) that have no line, as "method/count".</summary>
    public IReadOnlyList<string> MissingCalls(IEnumerable<(string Method, int Arguments)> calls) =>
        calls.Distinct().Where(call => !Calls.Any(c => c.Method == call.Method && c.Arguments.Count == call.Arguments))
            .Select(call => call.Method + "/" + call.Arguments).ToList();

    /// <summary>The methods that have no line at all.</summary>
    public IReadOnlyList<string> MissingMethods(IEnumerable<string> methods) =>
        methods.Distinct().Where(method => !Calls.Any(c => c.Method == method)).ToList();

    private static NativeCall ParseLine(string line, int number, List<NativeCall> before)
    {
        var columns = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        Require(columns.Length == 5, number, "five columns: method, class, arguments, result, stand-in");
        var (method, className, result, standIn) = (columns[0], columns[1], columns[3], columns[4]);
        var arguments = columns[2] == "-" ? [] : columns[2].Split(',');
        Require(MethodName().IsMatch(method), number, "a method name");
        Require(ClassNames.Contains(className), number, "one of the classes " + string.Join(", ", ClassNames));
        Require(arguments.All(ArgumentTypes.Contains), number, "argument types from " + string.Join(", ", ArgumentTypes));
        Require(result == "void" || ArgumentTypes.Contains(result), number, "void or an argument type as the result");
        Require(!before.Any(c => c.Method == method && c.Arguments.Count == arguments.Length), number, $"one line for {method} with {arguments.Length} argument(s)");
        Require(!before.Any(c => c.Method == method && c.ClassName != className), number, $"{method} on one class");
        var (kind, answer) = ParseStandIn(standIn, result, number);
        return new NativeCall(method, className, arguments, result, kind, answer);
    }

    private static (StandInKind Kind, string Answer) ParseStandIn(string standIn, string result, int number)
    {
        if (standIn == "-")
        {
            return (StandInKind.Unknown, string.Empty);
        }
        if (standIn == "log")
        {
            Require(result == "void", number, "a result-less method to be only logged");
            return (StandInKind.Logged, string.Empty);
        }
        if (standIn.StartsWith('='))
        {
            var literal = standIn[1..];
            Require(IsLiteralOf(literal, result), number, $"a {result} literal after '='");
            return (StandInKind.Literal, literal);
        }
        Require(AnswerName().IsMatch(standIn), number, "log, =<literal>, <Class>.<Method> or - as the stand-in");
        return (StandInKind.Method, standIn);
    }

    /// <summary>Whether the text is a C# literal of the type as the catalogue writes it: invariant numbers, true or
    /// false, a quoted text without quotes or backslashes inside.</summary>
    public static bool IsLiteralOf(string literal, string type) => type switch
    {
        "int" => int.TryParse(literal, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
        "long" => long.TryParse(literal, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
        "float" or "double" => IsDecimal().IsMatch(literal),
        "bool" => literal is "true" or "false",
        "string" => literal.Length >= 2 && literal[0] == '"' && literal[^1] == '"' && literal[1..^1].IndexOfAny(['"', '\\']) < 0,
        _ => false,
    };

    private static void Require(bool holds, int number, string expected)
    {
        if (!holds)
        {
            throw new FormatException($"{FileName} line {number}: expected {expected}");
        }
    }

    [GeneratedRegex(@"^[A-Za-z_]\w*$")]
    private static partial Regex MethodName();

    [GeneratedRegex(@"^[A-Z]\w*\.[A-Z]\w*$")]
    private static partial Regex AnswerName();

    [GeneratedRegex(@"^-?\d+(\.\d+)?$")]
    private static partial Regex IsDecimal();
}
