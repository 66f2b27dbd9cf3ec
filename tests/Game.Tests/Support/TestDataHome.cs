using System.Runtime.CompilerServices;

namespace GameFramework.Tests.Support;

/// <summary>
/// Points the app's persistent folder (and that of programs the tests start) at a temp folder, so a test run
/// never reads or writes the player's own saves.
/// </summary>
internal static class TestDataHome
{
    [ModuleInitializer]
    internal static void Isolate()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"pelloway-tests-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
    }
}
