using System.Diagnostics;

namespace GameFramework.Tests.Support;

/// <summary>Runs the program of a build folder with options, failing unless it exits cleanly within a minute.</summary>
public static class ProgramRun
{
    /// <summary>The game's own build, beside which the packer wrote the bundles.</summary>
    public static string GameBuild { get; } = AppContext.BaseDirectory.Replace("tests/Game.Tests", "src/Game", StringComparison.Ordinal);

    /// <summary>What the program wrote to its standard output, then to its error stream (warnings and errors).</summary>
    public static string Output(string programFolder, params string[] options)
    {
        var program = Path.Combine(programFolder, "Game.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", ["exec", program, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the program did not exit");
        Assert.True(process.ExitCode == 0, errors.Result + output.Result);
        return output.Result + errors.Result;
    }
}
