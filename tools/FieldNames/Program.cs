using Microsoft.Build.Locator;
using Pelloway.FieldNames;

// fieldnames SOLUTION [--check]
// Renames the private and internal fields of the solution's own code to the house rule (.editorconfig):
// instance fields _camelCase, static fields s_camelCase; constants and wider fields are left alone, and so is a
// field marked [SuppressMessage("Style", "IDE1006", ...)]. Every reference in the solution follows the rename.
// With --check it only lists what it would rename and exits 1 when there is anything.
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: fieldnames SOLUTION [--check]");
    return 2;
}
var check = args.Contains("--check");
// The compiler workspace needs the SDK's MSBuild loaded before any of its types are touched.
MSBuildLocator.RegisterDefaults();
return await FieldRenamer.RunAsync(Path.GetFullPath(args[0]), check);
