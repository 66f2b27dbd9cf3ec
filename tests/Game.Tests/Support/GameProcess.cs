using System.Diagnostics;

namespace GameFramework.Tests.Support;

/// <summary>
/// The game's program started by a test, its output read, in a data folder of its own; disposing it kills it and
/// everything it started and removes the folder, whatever the test's outcome.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>The game's own build, beside which the packer wrote the bundles and atlases.</summary>
    public static readonly string GameBuild = AppContext.BaseDirectory.Replace("tests/Game.Tests", "src/Game", StringComparison.Ordinal);

    /// <summary>
    /// Starts the program of the folder with the options; <paramref name="environment"/> is applied last. With
    /// <paramref name="ownDisplay"/>, where the run has a display, the program gets an X server of its own.
    /// </summary>
    public GameProcess(string programFolder, IEnumerable<string> options, IReadOnlyDictionary<string, string?>? environment = null, bool ownDisplay = false)
    {
        Home = TestDataHome.NewFolder("program");
        var start = new ProcessStartInfo("dotnet", ["exec", Path.Combine(programFolder, "Game.dll"), .. options])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        TestDataHome.Apply(start, Home);
        if (ownDisplay && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Display = VirtualDisplay.Start();
            start.Environment["DISPLAY"] = Display.Name;
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }
        Process = Process.Start(start)!;
    }

    public Process Process { get; }

    /// <summary>The program's own X server, when it was given one.</summary>
    public VirtualDisplay? Display { get; }

    /// <summary>The data home the program runs in; its persistent folder is "Pelloway" under it.</summary>
    public string Home { get; }

    public string PersistentFolder => TestDataHome.PersistentFolder(Home);

    public void Dispose()
    {
        try
        {
            if (!Process.HasExited)
            {
                Process.Kill(entireProcessTree: true);
            }
            Process.WaitForExit();
        }
        finally
        {
            Process.Dispose();
            Display?.Dispose();
            if (Directory.Exists(Home))
            {
                Directory.Delete(Home, recursive: true);
            }
        }
    }
}
