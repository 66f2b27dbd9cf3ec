/*
 * Loads a solution, lists the fields whose names differ from what FieldName.Wanted gives, and
 * either reports them or renames them. RunAsync is the entry point: FindAsync collects the pending
 * pairs, and outside check mode RenameAsync turns them into a new solution that is then written
 * back. Solutions are immutable snapshots, so the files stay untouched until the workspace applies
 * the last one. MSBuild must be registered before RunAsync is called, since the workspace depends
 * on it.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.MSBuild;
using Microsoft.CodeAnalysis.Rename;

namespace Pelloway.FieldNames;

/// <summary>Finds the fields that break the naming rule and renames them one at a time across the solution.</summary>
internal static class FieldRenamer
{
    /// <summary>
    /// Matched as a prefix of the attribute's second argument, so "IDE1006:Naming Styles" exempts a
    /// field just as "IDE1006" does.
    /// </summary>
    private const string NamingDiagnostic = "IDE1006";

    public static async Task<int> RunAsync(string solutionPath, bool check)
    {
        using var workspace = MSBuildWorkspace.Create();
        var solution = await workspace.OpenSolutionAsync(solutionPath);
        var pending = await FindAsync(solution);
        foreach (var (field, newName) in pending)
        {
            Console.WriteLine($"{field.ContainingType.ToDisplayString()}.{field.Name} -> {newName}");
        }
        if (check || pending.Count == 0)
        {
            // Pending fields are a failure only in check mode: three of them give 1 with check,
            // while an empty list gives 0 either way.
            return check && pending.Count > 0 ? 1 : 0;
        }
        var renamed = await RenameAsync(solution, pending);
        if (!workspace.TryApplyChanges(renamed))
        {
            Console.Error.WriteLine("fieldnames: the renamed solution could not be written");
            return 1;
        }
        Console.WriteLine($"fieldnames: {pending.Count} fields renamed");
        return 0;
    }

    private static async Task<List<(IFieldSymbol Field, string NewName)>> FindAsync(Solution solution)
    {
        var found = new List<(IFieldSymbol, string)>();
        var seen = new HashSet<ISymbol>(SymbolEqualityComparer.Default);
        foreach (var project in solution.Projects)
        {
            var compilation = await project.GetCompilationAsync();
            if (compilation is null)
            {
                continue;
            }
            // Generated trees are passed over because a rename there would be lost at the next
            // build.
            foreach (var tree in compilation.SyntaxTrees.Where(IsOwnSource))
            {
                var model = compilation.GetSemanticModel(tree);
                var root = await tree.GetRootAsync();
                // A declarator's grandparent tells fields from locals and from field-like events.
                // A declaration such as "int a, b;" has two declarators and so yields two fields.
                foreach (var variable in root.DescendantNodes().OfType<VariableDeclaratorSyntax>().Where(v => v.Parent?.Parent is FieldDeclarationSyntax))
                {
                    // IsFree stands last because it prints a message when the name is taken;
                    // earlier, it would also report fields that are exempt or already named right.
                    if (model.GetDeclaredSymbol(variable) is IFieldSymbol field && seen.Add(field)
                        && FieldName.Wanted(field) is { } wanted && wanted != field.Name && !IsExempt(field) && IsFree(field, wanted))
                    {
                        found.Add((field, wanted));
                    }
                }
            }
        }
        return found;
    }

    /// <summary>Renames each field as found again by its type and old name in the solution as renamed so far.</summary>
    private static async Task<Solution> RenameAsync(Solution solution, List<(IFieldSymbol Field, string NewName)> pending)
    {
        // Symbols belong to the snapshot they were found in, so each field is reduced to project,
        // type and name, which outlive a rename. ToList must run here: the lambda captures the
        // solution variable, which the loop reassigns, and the old syntax trees have to be looked
        // up in the old snapshot.
        var targets = pending.Select(p => (Project: solution.GetDocument(p.Field.Locations.First(l => l.IsInSource).SourceTree!)!.Project.Id,
            Type: MetadataName(p.Field.ContainingType), p.Field.Name, p.NewName)).ToList();
        foreach (var (projectId, typeName, oldName, newName) in targets)
        {
            // Compiled anew from the latest snapshot each round, so the symbol handed to the
            // renamer belongs to the solution being changed.
            var compilation = await solution.GetProject(projectId)!.GetCompilationAsync();
            var current = compilation?.GetTypeByMetadataName(typeName)?.GetMembers(oldName).OfType<IFieldSymbol>().FirstOrDefault();
            if (current is null)
            {
                Console.Error.WriteLine($"fieldnames: {typeName}.{oldName} not found again; skipped");
                continue;
            }
            solution = await Renamer.RenameSymbolAsync(solution, current, new SymbolRenameOptions(), newName);
        }
        return solution;
    }

    /// <summary>"Ns.Outer+Inner`1", the form the compilation looks types up by.</summary>
    private static string MetadataName(INamedTypeSymbol type) => type.ContainingType is { } outer
        ? MetadataName(outer) + "+" + type.MetadataName
        : (type.ContainingNamespace.IsGlobalNamespace ? "" : type.ContainingNamespace.ToDisplayString() + ".") + type.MetadataName;

    private static bool IsOwnSource(SyntaxTree tree) =>
        !tree.FilePath.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
        && !tree.FilePath.EndsWith(".g.cs", StringComparison.Ordinal);

    /// <summary>A field marked as keeping a name fixed from outside.</summary>
    private static bool IsExempt(IFieldSymbol field) => field.GetAttributes().Any(attribute =>
        attribute.AttributeClass?.Name == "SuppressMessageAttribute"
        && attribute.ConstructorArguments.Length == 2
        && attribute.ConstructorArguments[1].Value is string rule
        && rule.StartsWith(NamingDiagnostic, StringComparison.Ordinal));

    /// <summary>No other member of the type already has the name.</summary>
    private static bool IsFree(IFieldSymbol field, string name)
    {
        // Example: "m_count" wants "_count"; if the type already has a member "_count", the field
        // keeps its old name and the run goes on.
        if (field.ContainingType.GetMembers(name).Any())
        {
            Console.Error.WriteLine($"fieldnames: {field.ContainingType.Name}.{field.Name} kept: {name} is taken");
            return false;
        }
        return true;
    }
}
