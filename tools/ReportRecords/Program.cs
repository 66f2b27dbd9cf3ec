using System.Runtime.CompilerServices;
using Pelloway.ReportRecords;

// Writes the typed records and their report operations from catalogue.txt:
// `dotnet run --project tools/ReportRecords [output folder]` (by default the framework's report folder).
var tool = ToolFolder();
var catalogue = RecordCatalogue.Load(Path.Combine(tool, RecordCatalogue.FileName));
var folder = args.Length > 0 ? args[0] : Path.Combine(tool, "..", "..", "src", "Framework", "sdk", "Report");
File.WriteAllText(Path.Combine(folder, RecordSourceWriter.RecordsFile), RecordSourceWriter.WriteRecords(catalogue));
File.WriteAllText(Path.Combine(folder, RecordSourceWriter.OperationsFile), RecordSourceWriter.WriteOperations(catalogue));
Console.WriteLine($"{catalogue.Records.Count} records written to {folder}");

// The tool's own source folder, so the run does not depend on the working directory.
static string ToolFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
