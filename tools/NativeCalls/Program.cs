using System.Runtime.CompilerServices;
using Pelloway.NativeCalls;

// Writes the bridge's method-to-class map and the stand-in's call table from the native-call catalogue:
// `dotnet run --project tools/NativeCalls`.
var source = Path.Combine(ToolFolder(), "..", "..", "src");
var bridge = Path.Combine(source, "Framework", "sdk", "Bridge");
var catalogue = NativeCallCatalogue.Load(Path.Combine(bridge, NativeCallCatalogue.FileName));
File.WriteAllText(Path.Combine(bridge, NativeCallSourceWriter.ClassMapFile), NativeCallSourceWriter.WriteClassMap(catalogue));
File.WriteAllText(Path.Combine(source, "Platform", "NativeSdk", NativeCallSourceWriter.StandInTableFile), NativeCallSourceWriter.WriteStandInTable(catalogue));
Console.WriteLine($"{catalogue.Calls.Count} native calls written");

// The tool's own source folder, so the run does not depend on the working directory.
static string ToolFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
