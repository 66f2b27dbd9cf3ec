using System.Diagnostics;
using System.Runtime.CompilerServices;
using Platform.Logging;
using Platform.NativeSdk;

namespace GameFramework.Tests.Support;

/// <summary>
/// Keeps a test run off the player's data and off whatever the shell exported: the run's own temp folder stands in
/// for the data home, every program a test starts gets a folder of its own under it, and the native stand-in
/// answers as a debug build in either build configuration, since tests read the log lines a release build drops.
/// </summary>
internal static class TestDataHome
{
    /// <summary>The variable that moves the game's persistent folder; it wins over the data home.</summary>
    public const string DataHomeVariable = "PELLOWAY_DATA_HOME";

    /// <summary>The variable that asks the game's native stand-in for a build.</summary>
    public const string SdkBuildVariable = "PELLOWAY_SDK_BUILD";

    /// <summary>The stand-in's build every test runs with unless it asks for another.</summary>
    public const NativeSdkBuild SdkBuild = NativeSdkBuild.Debug;

    /// <summary>What the variables the program reads are set to for a program a test starts, besides its folders.</summary>
    private static readonly Dictionary<string, string> s_programEnvironment = new()
    {
        [SdkBuildVariable] = "debug",
        // The software renderer draws with a thread per core by default; windows side by side share the cores.
        ["LP_NUM_THREADS"] = "2",
    };

    /// <summary>This run's temp folder, removed when the run ends.</summary>
    public static string Root { get; private set; } = string.Empty;

    [ModuleInitializer]
    internal static void Isolate()
    {
        Root = Path.Combine(Path.GetTempPath(), $"pelloway-tests-{Environment.ProcessId}");
        Directory.CreateDirectory(Root);
        foreach (var variable in new[] { DataHomeVariable, SdkBuildVariable, "APP_DATA_HOME", "APP_SDK_BUILD" })
        {
            Environment.SetEnvironmentVariable(variable, null);
        }
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Root);
        NativeSdkStandIn.DefaultBuild = SdkBuild;
        RecordLimit.Current = null; // tests read every call and event back
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(Root, recursive: true);
    }

    /// <summary>A new folder under the run's own, for one program or one test.</summary>
    public static string NewFolder(string purpose) => Path.Combine(Root, $"{purpose}-{Guid.NewGuid():N}");

    /// <summary>The game's persistent folder under a data home.</summary>
    public static string PersistentFolder(string home) => Path.Combine(home, "Pelloway");

    /// <summary>Points a program's data home and persistent folder into <paramref name="home"/> and sets the stand-in's build.</summary>
    public static void Apply(ProcessStartInfo start, string home)
    {
        start.Environment[DataHomeVariable] = PersistentFolder(home);
        start.Environment["XDG_DATA_HOME"] = home;
        foreach (var (name, value) in s_programEnvironment)
        {
            start.Environment[name] = value;
        }
    }
}
