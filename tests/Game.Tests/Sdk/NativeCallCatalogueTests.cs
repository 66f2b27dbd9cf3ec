/*
 * Checks that the native call catalogue, the source generated from it and the bridge classes agree
 * with one another. The catalogue text is read once from the test output folder and parsed into
 * static fields that the tests share. Bridge methods are found and invoked by reflection against a
 * recording fake, and the recorded names and arguments are looked up in the catalogue. To show
 * that a gap is noticed, a test filters lines out of the text and parses the rest again, leaving
 * the shared catalogue untouched.
 */
using System.Reflection;
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Pelloway.NativeCalls;
using Platform.NativeSdk;

namespace GameFramework.Tests.Sdk;

public sealed class NativeCallCatalogueTests : CoreFixture
{
    /// <summary>
    /// Static initialisers run in textual order, so the folder has to come before the text and the
    /// text before the catalogue parsed from it.
    /// </summary>
    private static readonly string s_folder = Path.Combine(AppContext.BaseDirectory, "NativeCallCatalogue");
    private static readonly string s_text = File.ReadAllText(Path.Combine(s_folder, NativeCallCatalogue.FileName));
    private static readonly NativeCallCatalogue s_catalogue = NativeCallCatalogue.Parse(s_text);

    /// <summary>
    /// Translates the type names used in catalogue columns. A name without an entry here throws
    /// KeyNotFoundException in the tests that look it up, so a new column type needs a new entry.
    /// </summary>
    private static readonly Dictionary<string, Type> s_types = new(StringComparer.Ordinal)
    {
        ["void"] = typeof(void),
        ["int"] = typeof(int),
        ["long"] = typeof(long),
        ["float"] = typeof(float),
        ["double"] = typeof(double),
        ["bool"] = typeof(bool),
        ["string"] = typeof(string),
        ["string[]"] = typeof(string[]),
        ["int[]"] = typeof(int[]),
    };

    [Fact]
    public void The_checked_in_code_is_what_the_catalogue_writes_and_a_changed_catalogue_makes_it_stale()
    {
        Assert.Equal(NativeCallSourceWriter.WriteClassMap(s_catalogue), ReadGenerated(NativeCallSourceWriter.ClassMapFile));
        Assert.Equal(NativeCallSourceWriter.WriteStandInTable(s_catalogue), ReadGenerated(NativeCallSourceWriter.StandInTableFile));

        var changed = Without("getUmengAppKey");
        Assert.NotEqual(NativeCallSourceWriter.WriteClassMap(changed), ReadGenerated(NativeCallSourceWriter.ClassMapFile));
        Assert.NotEqual(NativeCallSourceWriter.WriteStandInTable(Without("setGameId")), ReadGenerated(NativeCallSourceWriter.StandInTableFile));
    }

    [Fact]
    public void Every_call_a_bridge_class_makes_and_every_mapped_method_has_its_line_with_the_types_it_passes()
    {
        var calls = BridgeCalls();

        // Calls are matched by name and argument count, so overloads with different counts need a
        // line each.
        Assert.Empty(s_catalogue.MissingCalls(calls.Select(c => (c.Method, c.Args.Length))));
        Assert.Empty(s_catalogue.MissingMethods(AndroidClass.MappedMethods));
        // Counts alone would let an int pass for a string, so the runtime type of each recorded
        // argument is compared in order. Single also fails when two lines share a name and count.
        Assert.All(calls, call => Assert.Equal(
            s_catalogue.Calls.Single(c => c.Method == call.Method && c.Arguments.Count == call.Args.Length).Arguments.Select(t => s_types[t]),
            call.Args.Select(a => a!.GetType())));
        // Guards the reflection sweep itself: if no bridge class were found, the checks above
        // would pass on an empty list.
        Assert.Contains(calls, c => c.ClassName == AndroidClass.AdsManagerClassName && c.Method == "showDrawVideoStatic");
    }

    [Fact]
    public void A_method_the_bridge_calls_or_maps_is_reported_once_its_line_is_gone()
    {
        var calls = BridgeCalls().Select(c => (c.Method, c.Args.Length));

        Assert.Equal(["setGameId/1"], Without("setGameId").MissingCalls(calls));
        // Naming the argument column removes just this overload, so the report carries its count:
        // "string,string,int" gives "onEvent/3".
        Assert.Equal(["onEvent/3"], Without("onEvent", "string,string,int").MissingCalls(calls));
        Assert.Equal(["getUmengAppKey"], Without("getUmengAppKey").MissingMethods(AndroidClass.MappedMethods));
    }

    [Fact]
    public void Every_stand_in_answer_the_catalogue_names_is_a_static_method_with_its_argument_and_result_types()
    {
        var named = s_catalogue.Calls.Where(c => c.StandIn == StandInKind.Method).ToList();

        // Without this the loop could run zero times and still pass.
        Assert.NotEmpty(named);
        foreach (var call in named)
        {
            var (className, methodName) = (call.Answer.Split('.')[0], call.Answer.Split('.')[1]);
            var type = typeof(NativeSdkStandIn).Assembly.GetType("Platform.NativeSdk." + className);
            // A missing class or method leaves null, whose return type equals no entry, so the
            // assertion fails with the expected signature instead of a null reference.
            var method = type?.GetMethod(methodName, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, call.Arguments.Select(t => s_types[t]).ToArray());
            Assert.True(method?.ReturnType == s_types[call.Result], $"{call.Answer}({string.Join(", ", call.Arguments)}) returning {call.Result}");
        }
        Assert.All(s_catalogue.Calls.Where(c => c.StandIn == StandInKind.Literal), c => Assert.True(NativeCallCatalogue.IsLiteralOf(c.Answer, c.Result), c.Method));
    }

    /// <summary>
    /// The columns are method, class, argument types ("-" for none), result and answer. The
    /// two-line rows show that a method name may not repeat with the same argument count, nor
    /// belong to two classes.
    /// </summary>
    [Theory]
    [InlineData("m GameActHelper - int =abc")]
    [InlineData("m GameActHelper - int =1.5")]
    [InlineData("m GameActHelper - bool =1")]
    [InlineData("m GameActHelper - string =text")]
    [InlineData("m GameActHelper - int log")]
    [InlineData("m GameActHelper - void =0")]
    [InlineData("m GameActHelper - int Answers")]
    [InlineData("m NoSuchHelper - void log")]
    [InlineData("m GameActHelper char void log")]
    [InlineData("m GameActHelper - void")]
    [InlineData("m GameActHelper int void log\nm GameActHelper string void log")]
    [InlineData("m GameActHelper - void log\nm AdsManager int void log")]
    public void A_line_that_breaks_the_format_is_refused_with_its_number(string text)
    {
        // The "# head" line takes number 1, so a single bad line is reported as 2. In the two-line
        // rows the first line is valid and the conflict appears on 3.
        var error = Assert.Throws<FormatException>(() => NativeCallCatalogue.Parse("# head\n" + text));

        Assert.StartsWith(NativeCallCatalogue.FileName + " line " + (text.Contains('\n') ? 3 : 2), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Literals_of_every_result_type_answer_as_written()
    {
        var catalogue = NativeCallCatalogue.Parse("a GameActHelper - long =-3\nb GameActHelper int float =1.5 # half again\nc GameActHelper - string =\"x\"\nd GameActHelper - double =2");

        Assert.Equal(["-3", "1.5", "\"x\"", "2"], catalogue.Calls.Select(c => c.Answer));
        // The table is keyed by name and argument count, and the float literal gains its "f"
        // suffix while the trailing "#" remark is dropped.
        Assert.Contains("[(\"b\", 1)] = StandInCall.Answering<float>([typeof(int)], static _ => 1.5f)", NativeCallSourceWriter.WriteStandInTable(catalogue), StringComparison.Ordinal);
    }

    /// <summary>Every public operation of the bridge classes, called once with plain arguments, as the native side sees them.</summary>
    private static List<(string ClassName, string Method, object?[] Args)> BridgeCalls()
    {
        var native = new FakeNativeSdk();
        VLQSDKManager.useCommonGameActHelper = false;
        var bridges = typeof(AndroidClass).Assembly.GetTypes().Where(t => t.Namespace == "GameFramework" && t.Name.EndsWith("Android", StringComparison.Ordinal));
        // Picks up new bridge classes by namespace and "Android" name ending, so a class named
        // otherwise escapes the catalogue checks.
        foreach (var method in bridges.SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Static)))
        {
            method.Invoke(null, method.GetParameters().Select(p => PlainValue(p.ParameterType)).ToArray());
        }
        return native.Calls;
    }

    /// <summary>
    /// Arguments must not be null because their runtime types are compared later. Strings and
    /// arrays are therefore empty, and other types get their default instance, for example 0 or
    /// false.
    /// </summary>
    private static object? PlainValue(Type type) =>
        type == typeof(string) ? string.Empty : type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0) : Activator.CreateInstance(type);

    private static NativeCallCatalogue Without(string method, string? arguments = null) =>
        NativeCallCatalogue.Parse(string.Join('\n', s_text.Split('\n').Where(line => !IsLineOf(line, method, arguments))));

    /// <summary>
    /// The length test keeps blank and short lines in the text, and makes reading the third column
    /// possible.
    /// </summary>
    private static bool IsLineOf(string line, string method, string? arguments)
    {
        var columns = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return columns.Length > 2 && columns[0] == method && (arguments is null || columns[2] == arguments);
    }

    private static string ReadGenerated(string file) => File.ReadAllText(Path.Combine(s_folder, file));
}
