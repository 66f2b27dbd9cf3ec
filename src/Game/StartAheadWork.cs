using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using GameFramework;
using Platform.Logging;
using Platform.NativeSdk;

namespace Proj_Pelloway;

/// <summary>
/// What the start first uses before its first frame and a worker can ready while the main thread opens the data
/// folder, the log and the window: the console's streams, the local time of the log's stamps, the log's masks and
/// markup, the JSON reader and writer of the stand-in's files and the stand-in's call table.
/// </summary>
internal static class StartAheadWork
{
    public static void Begin() =>
        _ = Task.Factory.StartNew(static () =>
        {
            _ = (Console.Out, Console.Error, Console.IsOutputRedirected, Console.IsErrorRedirected);
            _ = DateTime.Now.ToString("HH:mm:ss:fff", CultureInfo.InvariantCulture);
            SecretMask.Redact(ConsoleMarkup.Render("<color=#ffffff>\"token\": \"\", password=</color>", ansi: false));
            using (var document = JsonDocument.Parse("""{"a":[""],"b":1}"""))
            using (var writer = new Utf8JsonWriter(Stream.Null, new JsonWriterOptions { Indented = true }))
            {
                document.WriteTo(writer);
            }
            RuntimeHelpers.RunClassConstructor(typeof(NativeSdkStandIn).TypeHandle);
        }, TaskCreationOptions.LongRunning);
}
