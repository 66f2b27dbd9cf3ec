/*
 * Compiles the framework's sources in memory with Roslyn and fails when a file names a symbol that
 * is declared only in a higher floor. The compilation is built once and shared: one test scans the
 * real sources, the other adds planted files to prove that the scan finds what it should.
 * UpwardReferences takes the names in a tree, resolves them to symbols and compares the lowest
 * floor declaring each symbol with the floor of the file. A floor is read from the path alone, as
 * the first folder under src/Framework, so a tree needs a path there to be checked.
 */
using GameFramework.Tests.Support;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Platform.Scene;
using Xunit.Abstractions;

namespace GameFramework.Tests;

/// <summary>
/// The framework's folders are floors: a file names only what is declared in its own floor or the floors below it.
/// Read from the sources, so a type split over partial files is available from the lowest floor that declares it and
/// each member from the floor of the file that declares the member.
/// </summary>
[EngineFree]
public sealed class FloorTests(ITestOutputHelper output)
{
    /// <summary>
    /// The order is the rule: the index is the floor number, so "core" is 0, the lowest, and "boot"
    /// is 6, the highest. A new top folder needs an entry at its proper height, or its files count
    /// as outside every floor.
    /// </summary>
    private static readonly string[] s_floors = ["core", "storage", "resources", "ui", "sdk", "debug", "boot"];

    /// <summary>A partial method whose body a source generator (the regex one) writes in the real build.</summary>
    private const string GeneratorSuppliedPart = "CS8795";

    /// <summary>
    /// Compiled on first use and kept for both tests, as parsing and binding all sources is slow. A
    /// compilation is immutable, so trees added by one test do not show up in the other.
    /// </summary>
    private static readonly Lazy<CSharpCompilation> s_framework = new(CompileFramework);

    [Fact]
    public void Every_framework_file_lies_in_a_floor_and_refers_only_to_its_own_floor_and_those_below()
    {
        var framework = s_framework.Value;
        // Compile errors come first because a name that does not bind has no symbol, and an upward
        // reference behind it would go unseen. CS8795 is let through since no source generator
        // runs here. Five errors are enough for the message.
        var errors = framework.GetDiagnostics()
            .Where(d => d.Severity == DiagnosticSeverity.Error && d.Id != GeneratorSuppliedPart)
            .Take(5)
            .ToList();
        Assert.True(errors.Count == 0, "the framework's sources do not compile here:\n" + string.Join('\n', errors));

        // A file lying directly in src/Framework has no folder and so no floor, and is listed
        // here. The implicit usings tree is exempt, as it is made in memory.
        var outside = framework.SyntaxTrees.Select(t => t.FilePath).Where(p => p != ImplicitUsingsFile && FloorOf(p) is null).ToList();
        Assert.True(outside.Count == 0, "files outside every floor:\n" + string.Join('\n', outside));

        var upward = UpwardReferences(framework, framework.SyntaxTrees).ToList();

        foreach (var reference in upward)
        {
            output.WriteLine(reference);
        }
        Assert.True(upward.Count == 0, $"{upward.Count} upward references:\n{string.Join('\n', upward)}");
    }

    [Fact]
    public void Planted_upward_references_are_found_and_downward_ones_are_not()
    {
        // PlantedLow is split over core (0) and boot (6). The sdk file (4) reads Value, declared
        // in core, which is allowed. The core file names PlantedHigh from sdk and Wire() from
        // boot, and both are upward although Wire() belongs to a type that core declares too.
        SyntaxTree[] planted =
        [
            Planted("sdk", "internal sealed class PlantedHigh { internal static int Low() => PlantedLow.Value; }"),
            Planted("boot", "internal static partial class PlantedLow { internal static void Wire() { } }"),
            Planted("core", """
                internal static partial class PlantedLow
                {
                    internal const int Value = 1;
                    internal static object High() => new PlantedHigh();
                    internal static void Start() => Wire();
                }
                """),
        ];

        // Symbols resolve against the framework plus the planted trees, but only the planted trees
        // are scanned, so real violations cannot disturb the expected list.
        var upward = UpwardReferences(s_framework.Value.AddSyntaxTrees(planted), planted);

        Assert.Equal(["core/Planted.cs -> boot: GameFramework.PlantedLow.Wire()", "core/Planted.cs -> sdk: GameFramework.PlantedHigh"], upward);
    }

    /// <summary>Each distinct "file -> floor: symbol" where the symbol is declared only above the file's floor.</summary>
    private static IEnumerable<string> UpwardReferences(CSharpCompilation compilation, IEnumerable<SyntaxTree> trees)
    {
        foreach (var tree in trees)
        {
            if (FloorOf(tree.FilePath) is not { } floor)
            {
                continue;
            }
            var model = compilation.GetSemanticModel(tree);
            // The set drops repeats within one file and sorts by ordinal, which makes the output
            // stable: "-> boot" comes before "-> sdk".
            var found = new SortedSet<string>(StringComparer.Ordinal);
            // A target-typed new() holds no type name, so its node is picked up separately.
            // Descending into trivia also reaches names in documentation comments, so a cref
            // counts as a reference.
            var names = tree.GetRoot().DescendantNodes(descendIntoTrivia: true).Where(n => n is SimpleNameSyntax or ImplicitObjectCreationExpressionSyntax);
            foreach (var symbol in names.SelectMany(n => SymbolsOf(model, n)))
            {
                // A null target means a symbol from a library or of a kind without a floor. The
                // comparison is strict, so references within one floor pass.
                if (DeclaredFloor(symbol) is { } target && target > floor)
                {
                    found.Add($"{RelativeToFramework(tree.FilePath)} -> {s_floors[target]}: {Shown(symbol, target)}");
                }
            }
            foreach (var one in found)
            {
                yield return one;
            }
        }
    }

    /// <summary>A member is shown by its type, unless the type is also declared lower (a partial split over floors).</summary>
    private static string Shown(ISymbol symbol, int floor) =>
        symbol is not INamedTypeSymbol && symbol.ContainingType is { } owner && DeclaredFloor(owner) == floor
            ? owner.ToDisplayString()
            : symbol.ToDisplayString();

    /// <summary>
    /// Gives the bound symbol, or the candidates when binding settles on none, as can happen with a
    /// method group in a cref.
    /// </summary>
    private static IEnumerable<ISymbol> SymbolsOf(SemanticModel model, SyntaxNode node)
    {
        var info = model.GetSymbolInfo(node);
        var symbols = info.Symbol is { } one ? [one] : info.CandidateSymbols.AsEnumerable();
        foreach (var symbol in symbols)
        {
            // An extension method called on its receiver comes as a reduced form, so its static
            // declaration is taken instead. Elsewhere the original definition removes type
            // arguments, turning a constructed generic back into the declared one.
            yield return symbol is IMethodSymbol { ReducedFrom: { } extension } ? extension : symbol.OriginalDefinition;
        }
    }

    /// <summary>The lowest framework floor among the symbol's declarations; none for library and local symbols.</summary>
    private static int? DeclaredFloor(ISymbol symbol)
    {
        // Locals and parameters also have source locations, and a namespace may be declared in
        // many folders, so only types and their members are given a floor.
        if (symbol.Kind is not (SymbolKind.NamedType or SymbolKind.Method or SymbolKind.Property or SymbolKind.Field or SymbolKind.Event))
        {
            return null;
        }
        // Min over nullable numbers skips nulls and returns null for an empty sequence, so a
        // symbol found only in metadata gives null instead of throwing. A type declared in floors
        // 0 and 6 gives 0.
        return symbol.Locations.Where(l => l.IsInSource).Select(l => FloorOf(l.SourceTree!.FilePath)).Min();
    }

    /// <summary>
    /// Maps "core/Planted.cs" to 0. A path with no slash or with an unknown first folder gives
    /// null.
    /// </summary>
    private static int? FloorOf(string path)
    {
        var relative = RelativeToFramework(path);
        var slash = relative.IndexOf('/', StringComparison.Ordinal);
        var index = slash < 0 ? -1 : Array.IndexOf(s_floors, relative[..slash]);
        return index < 0 ? null : index;
    }

    /// <summary>
    /// Backslashes are turned round so that the split on '/' and the reported text are the same on
    /// each operating system.
    /// </summary>
    private static string RelativeToFramework(string path) =>
        Path.GetRelativePath(FrameworkFolder, path).Replace('\\', '/');

    private static string FrameworkFolder => RepoFiles.Folder("src/Framework");

    /// <summary>
    /// The path puts the tree into the wanted floor without writing to disk. The options are taken
    /// from a framework tree because Roslyn rejects trees of differing language versions in one
    /// compilation.
    /// </summary>
    private static SyntaxTree Planted(string floor, string code) => CSharpSyntaxTree.ParseText(
        "namespace GameFramework;\n" + code, (CSharpParseOptions)s_framework.Value.SyntaxTrees[0].Options, Path.Combine(FrameworkFolder, floor, "Planted.cs"));

    private static CSharpCompilation CompileFramework()
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        // The top-level bin and obj folders hold build output and are left out. Loose files beside
        // the floor folders are read as well, so that the first test can report them.
        var sources = Directory.EnumerateDirectories(FrameworkFolder)
            .Where(folder => Path.GetFileName(folder) is not ("bin" or "obj"))
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            .Concat(Directory.EnumerateFiles(FrameworkFolder, "*.cs"))
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), options, file))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, options, ImplicitUsingsFile));
        return CSharpCompilation.Create(
            "Framework",
            sources,
            References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
    }

    /// <summary>The runtime's assemblies and the platform with what it references, as the framework's build sees them.</summary>
    private static IEnumerable<MetadataReference> References()
    {
        // The folder of the core library holds the rest of the runtime too, and may contain native
        // DLLs, which IsManaged filters out.
        var runtimeFolder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var runtime = Directory.EnumerateFiles(runtimeFolder, "*.dll").Where(IsManaged);
        var platform = typeof(World).Assembly;
        // Referenced assemblies are looked up beside the test binaries. Names with no file there
        // are dropped.
        var platformReferences = platform.GetReferencedAssemblies()
            .Select(name => Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            .Where(File.Exists);
        return runtime.Concat(platformReferences).Append(platform.Location)
            .Distinct()
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    /// <summary>
    /// Reading the assembly name does not load the assembly, and it throws BadImageFormatException
    /// for a native DLL, which serves as the test.
    /// </summary>
    private static bool IsManaged(string path)
    {
        try
        {
            System.Reflection.AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }

    private const string ImplicitUsingsFile = "GlobalUsings.cs";

    /// <summary>
    /// The SDK writes the implicit usings into obj during a build, and obj is not read here, so
    /// they are supplied as a tree of their own. A global using that the project adds by setting
    /// must be added here too.
    /// </summary>
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;
}
