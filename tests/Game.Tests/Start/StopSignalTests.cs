/*
 * Checks that a termination signal during play makes the game save and exit with code 0. The test
 * starts the program, waits for the output line that shows the level is ready, deletes the save
 * files written so far, sends the signal and looks for the four files again.
 */
using System.Text;
using GameFramework.Tests.Support;
using Xunit;

namespace GameFramework.Tests.Start;

[EngineFree]
public sealed class StopSignalTests
{
    private static readonly string[] s_saveFiles =
    [
        "LocalFile/UserData/UserData.txt",
        "LocalFile/Proj_Pelloway/LevelDataManager.txt",
        "LocalFile/Proj_Pelloway/PlayerDataManager.txt",
        "LocalFile/Proj_Pelloway/TestDataManager.txt",
    ];

    [Fact]
    public void Sigterm_during_play_saves_the_four_files_and_exits_cleanly()
    {
        var output = new StringBuilder();
        using var playing = new ManualResetEventSlim();
        // Far more frames than can pass during the test, so the program does not end by itself.
        using var program = new GameProcess(GameProcess.GameBuild, ["--headless", "--frames", "100000000"]);
        var process = program.Process;
        process.OutputDataReceived += (_, line) =>
        {
            // Output lines arrive on another thread than the test's.
            lock (output)
            {
                output.AppendLine(line.Data);
            }
            if (line.Data?.Contains(Proj_Pelloway.UI.MainMenu.MainUI.CustomerReadyLine) == true)
            {
                playing.Set();
            }
        };
        process.BeginOutputReadLine();
        // Draining standard error keeps a full pipe from blocking the program.
        process.BeginErrorReadLine();
        Assert.True(playing.Wait(60_000), "the level never loaded");
        // Files left from before the signal would pass the final check without any save on exit.
        foreach (var file in Directory.EnumerateFiles(program.PersistentFolder, "*.txt", SearchOption.AllDirectories))
        {
            File.Delete(file);
        }

        ProcessSignals.Terminate(process);

        Assert.True(process.WaitForExit(30_000), "the program did not exit on SIGTERM");
        Assert.Equal(0, process.ExitCode);
        Assert.All(s_saveFiles, file => Assert.True(File.Exists(Path.Combine(program.PersistentFolder, file)), $"{file} was not saved:\n{output}"));
    }
}
