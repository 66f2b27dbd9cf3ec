/*
 * Starts the built game as a separate program while the data folder variable points at a player's
 * folder, and checks that the folder is unchanged afterwards. Contents takes the picture before
 * and after.
 */
using System.Security.Cryptography;
using GameFramework.Tests.Support;

namespace GameFramework.Tests.Start;

/// <summary>A data folder the shell exported for the player's own game never reaches a program a test starts.</summary>
[EngineFree]
public sealed class DataHomeIsolationTests
{
    [Fact]
    public void A_program_a_test_starts_leaves_the_exported_data_folder_byte_for_byte_as_it_was()
    {
        var player = TestDataHome.NewFolder("player");
        Directory.CreateDirectory(Path.Combine(player, "LocalFile", "UserData"));
        File.WriteAllText(Path.Combine(player, "LocalFile", "UserData", "UserData.txt"), "the player's own settings");
        // A sorted list with folders ending in a slash and files followed by a hash, such as
        // LocalFile/ and then the settings file with its hash. An added, removed or edited entry
        // therefore changes it.
        var before = Contents(player);

        // A child process inherits this environment unless its launcher changes it, so the test
        // depends on Run keeping the variable from taking effect.
        Environment.SetEnvironmentVariable(TestDataHome.DataHomeVariable, player);
        try
        {
            var (exitCode, output) = ProgramScreenshot.Run(GameProcess.GameBuild, "--headless", "--frames", "300");

            Assert.Equal(0, exitCode);
            // The "start game" line proves that the program got as far as starting; one that ended
            // early would leave the folder unchanged for the wrong reason.
            Assert.Contains("开始游戏", output, StringComparison.Ordinal);
        }
        finally
        {
            // Cleared even on failure, because the variable is shared by the whole test process.
            Environment.SetEnvironmentVariable(TestDataHome.DataHomeVariable, null);
        }
        Assert.Equal(before, Contents(player));
    }

    /// <summary>Every file under the folder with a hash of its bytes.</summary>
    private static string[] Contents(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => Path.GetRelativePath(folder, path) + (File.Exists(path) ? " " + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))) : "/"))
            .ToArray();
}
