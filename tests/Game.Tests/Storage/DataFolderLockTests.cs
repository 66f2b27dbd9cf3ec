/*
 * Checks that one data folder serves one running program at a time, first with real game processes
 * and then with the lock itself. The process tests point PELLOWAY_DATA_HOME into a temp folder,
 * start the headless build and judge it by exit code, output and the files it leaves. With two
 * programs, the first must have added its gold before the second starts, and must have ended
 * before its exit code and save are checked. The last test takes DataFolderLock directly inside
 * the test process.
 */
using System.Diagnostics;
using System.Text;
using GameFramework.Tests.Support;
using Platform.Files;

namespace GameFramework.Tests.Storage;

public sealed class DataFolderLockTests
{
    /// <summary>
    /// Two programs on one data folder: the second ends at once with its message and exit code, before it reads or
    /// writes anything there; the first keeps its log and saves its gold at its end as if it had run alone.
    /// </summary>
    [Fact]
    public void A_second_start_on_the_same_folder_ends_with_its_message_while_the_first_keeps_saving()
    {
        using var home = new TempFolder();
        var environment = new Dictionary<string, string?> { ["PELLOWAY_DATA_HOME"] = home.Path };
        // So high a frame count keeps the first program running until Stop ends it, which means
        // the second start meets a live holder.
        using var program = ProgramScreenshot.Start(environment, ProgramScreenshot.GameBuild, "--headless", "--frames", "100000000", "--gm", "添加金币=5");
        var first = program.Process;
        var firstOutput = new StringBuilder();
        using var goldAdded = new ManualResetEventSlim();
        first.OutputDataReceived += (_, line) =>
        {
            lock (firstOutput)
            {
                firstOutput.AppendLine(line.Data);
            }
            // Data is null once the stream closes; the null then compares unequal to true and is
            // passed over.
            if (line.Data?.Contains("GM命令: 添加金币 5", StringComparison.Ordinal) == true)
            {
                goldAdded.Set();
            }
        };
        first.BeginOutputReadLine();
        // Standard error is drained although nothing looks at it, because a full pipe would block
        // the program.
        first.BeginErrorReadLine();
        try
        {
            // The gold line shows that the first program is past its start, so it already holds
            // the folder.
            Assert.True(goldAdded.Wait(TimeSpan.FromSeconds(60)), "the first program never added its gold");

            var (exitCode, output) = ProgramScreenshot.Run(environment, ProgramScreenshot.GameBuild, "--headless", "--frames", "60", "--gm", "添加金币=7");

            Assert.Equal(3, exitCode);
            Assert.Contains("already running on the data folder", output);
            Assert.DoesNotContain("开始游戏", output);
            Assert.False(first.HasExited);
            Assert.False(File.Exists(Path.Combine(home.Path, "LocalFile/Log/previous-run.log")));
        }
        finally
        {
            // Runs after a failed assertion too, so the long run is not left behind.
            Stop(first);
        }
        Assert.Equal(0, first.ExitCode);
        Assert.DoesNotContain("文件写入失败", firstOutput.ToString());
        // A count of 5, not 7 or 12, shows that the second program's gold never reached the save.
        Assert.Contains("\"itemId\":1001,\"itemCount\":5,", SavedItems(home.Path));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_ends_the_start_with_its_message_and_code()
    {
        using var home = new TempFolder();
        // A plain file at the folder's path makes creating the folder fail; its text is compared
        // at the end to show it was left alone.
        var notAFolder = home.File("data");
        File.WriteAllText(notAFolder, "a file where the data folder should be");

        var (exitCode, output) = ProgramScreenshot.Run(new Dictionary<string, string?> { ["PELLOWAY_DATA_HOME"] = notAFolder },
            ProgramScreenshot.GameBuild, "--headless", "--frames", "10");

        Assert.Equal(4, exitCode);
        Assert.Contains("cannot use its data folder", output);
        Assert.Equal("a file where the data folder should be", File.ReadAllText(notAFolder));
    }

    [Fact]
    public void The_lock_is_free_again_once_its_holder_lets_go()
    {
        using var home = new TempFolder();
        using (var held = DataFolderLock.TryTake(home.Path))
        {
            Assert.NotNull(held);
            // A second take gets null at once, even from the same process.
            Assert.Null(DataFolderLock.TryTake(home.Path));
        }
        using var again = DataFolderLock.TryTake(home.Path);
        Assert.NotNull(again);
    }

    /// <summary>Asks the program to quit as a player's SIGTERM would, so it saves; waits for it to end.</summary>
    private static void Stop(Process program)
    {
        // If the program has already ended, no signal is sent, WaitForExit returns at once and the
        // caller's exit code check judges how it ended.
        if (!program.HasExited)
        {
            ProcessSignals.Terminate(program);
        }
        Assert.True(program.WaitForExit(60_000), "the first program did not quit");
    }

    private static string SavedItems(string home) =>
        Encoding.UTF8.GetString(XXTEAHelper.Decrypt(File.ReadAllBytes(Path.Combine(home, "LocalFile/Proj_Pelloway/ItemManager.txt")), GameConst.SaveDataKey));
}
