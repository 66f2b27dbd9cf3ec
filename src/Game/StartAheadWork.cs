using System.Runtime.CompilerServices;
using GameFramework;
using Platform.Logging;
using Platform.NativeSdk;

namespace Proj_Pelloway;

/// <summary>
/// What the start needs before its first frame and can make on workers while the main thread opens the data folder,
/// the log and the window: the log's masks and markup (made at the first line written) and the native stand-in's
/// call table.
/// </summary>
internal static class StartAheadWork
{
    public static void Begin() =>
        _ = Task.Factory.StartNew(static () =>
        {
            SecretMask.Redact(ConsoleMarkup.Render("<color=#ffffff>\"token\": \"\", password=</color>", ansi: false));
            RuntimeHelpers.RunClassConstructor(typeof(NativeSdkStandIn).TypeHandle);
        }, TaskCreationOptions.LongRunning);
}
