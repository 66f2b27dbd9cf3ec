using System.Runtime.CompilerServices;
using GameFramework;
using Platform.Logging;
using Platform.NativeSdk;

namespace Proj_Pelloway;

/// <summary>
/// What the first frame needs that no window does: the log's masks and markup (made at the first line written) and the
/// native stand-in's call table. A worker makes them while the main thread waits for the window to open.
/// </summary>
internal static class WindowOpeningWork
{
    public static Task Begin() => Task.Run(static () =>
    {
        SecretMask.Redact(ConsoleMarkup.Render("<color=#ffffff>\"token\": \"\", password=</color>", ansi: false));
        RuntimeHelpers.RunClassConstructor(typeof(NativeSdkStandIn).TypeHandle);
    });
}
