using GameFramework.Tests.Support;
using Xunit;

namespace GameFramework.Tests.Start;

[EngineFree]
public sealed class StartLibrariesTests
{
    /// <summary>
    /// A first start (new ids), its saves' digests and 120 frames into play: the system's crypto library, a few
    /// megabytes, stays unloaded. The loader's own report of the files it opens shows it.
    /// </summary>
    [Fact]
    public void A_first_start_and_its_saves_load_no_crypto_library()
    {
        using var program = new GameProcess(GameProcess.GameBuild, ["--headless", "--frames", "120"], new Dictionary<string, string?> { ["LD_DEBUG"] = "files" });
        var process = program.Process;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        var loaderReport = process.StandardError.ReadToEnd();

        Assert.True(process.WaitForExit(60_000), "the program did not finish its frames");
        Assert.Equal(0, process.ExitCode);
        Assert.Contains("libSystem.Native", loaderReport, StringComparison.Ordinal);
        Assert.DoesNotContain("Cryptography.Native", loaderReport, StringComparison.Ordinal);
        Assert.DoesNotContain("libssl", loaderReport, StringComparison.Ordinal);
    }
}
