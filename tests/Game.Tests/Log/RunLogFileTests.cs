/*
 * Starts the built game headless for 300 frames as a separate process, with its data folder
 * redirected to a fresh temporary one, then checks each line of the log file it leaves.
 */
using System.Text.RegularExpressions;
using GameFramework.Tests.Support;
using Xunit;

namespace GameFramework.Tests.Log;

/// <summary>The log file a real start leaves, as a player would send it with a fault report.</summary>
[EngineFree]
public sealed partial class RunLogFileTests
{
    [Fact]
    public void A_normal_start_writes_plain_stamped_lines_and_no_warning()
    {
        // The GUID keeps parallel or repeated runs from sharing a folder.
        var home = Path.Combine(Path.GetTempPath(), $"pelloway-runlog-{Guid.NewGuid():N}");
        try
        {
            var (exitCode, output) = ProgramScreenshot.Run(new Dictionary<string, string?> { ["PELLOWAY_DATA_HOME"] = home },
                ProgramScreenshot.GameBuild, "--headless", "--frames", "300");

            // Checked before the file is read, so a failed start reports the program's output and
            // not a missing file.
            Assert.True(exitCode == 0, output);
            var lines = File.ReadAllLines(Path.Combine(home, "LocalFile", "Log", EngineLogFile.FileName));
            Assert.Contains(lines, line => line.EndsWith("开始游戏", StringComparison.Ordinal));
            Assert.All(lines, line => Assert.Matches(StampedLine(), line));
            Assert.DoesNotContain(lines, line => line.Contains("<color=", StringComparison.Ordinal));
            Assert.DoesNotContain(lines, line => !line.StartsWith("I ", StringComparison.Ordinal));
        }
        finally
        {
            // The folder is missing if the program stopped before creating it.
            if (Directory.Exists(home))
            {
                Directory.Delete(home, recursive: true);
            }
        }
    }

    [GeneratedRegex(@"^[IWE] \d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ")]
    private static partial Regex StampedLine();
}
