using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using StbImageSharp;

namespace GameFramework.Tests.Start;

public sealed class StartFailureWindowTests
{
    private static readonly string s_kept = Path.Combine(AppContext.BaseDirectory, "screenshots", "start-failed.png");

    /// <summary>
    /// The game's build beside a damaged "ABFiles.txt": the window shows the failure screen (its background and
    /// lines of text), not a black window, and the log names the file.
    /// </summary>
    [WindowFact]
    public void A_damaged_list_of_packed_files_shows_the_failure_screen()
    {
        using var program = new TempFolder();
        using var home = new TempFolder();
        CopyProgramWithDamagedList(program.Path);

        var shot = Path.Combine(home.Path, "start-failed.png");
        var (exitCode, output) = ProgramScreenshot.Run(new Dictionary<string, string?> { ["PELLOWAY_DATA_HOME"] = home.Path },
            program.Path, "--screenshot", shot, "--size", "540x960", "--frames", "30");
        // The failed start is the run's outcome too, with its one line on the error output.
        Assert.True(exitCode == Proj_Pelloway.RunOutcome.Failed, output);
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + output);
        Directory.CreateDirectory(Path.GetDirectoryName(s_kept)!);
        File.Copy(shot, s_kept, overwrite: true);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);

        Assert.Contains("Pelloway could not start: 资源清单无法读取", output);
        Assert.Contains("启动失败：资源清单无法读取", output);
        Assert.Contains("ABFiles.txt]", output);
        var screen = (0, 0, image.Width, image.Height);
        Assert.True(ProgramScreenshot.PercentNear(image, (0x3A, 0x24, 0x49), screen, 10) > 80, "no failure screen");
        // The cream lines of the message: title, what failed, the file and the remedy.
        Assert.True(ProgramScreenshot.CountNear(image, (0xFF, 0xF4, 0xDE), screen, 60) > 500, "no message drawn");
    }

    /// <summary>
    /// The program's files linked into a folder of its own (the entry files copied, as the host takes the program's
    /// folder from their real place) with the packed folder's list of files replaced by bytes that do not decipher.
    /// </summary>
    private static void CopyProgramWithDamagedList(string folder)
    {
        var build = ProgramScreenshot.GameBuild;
        foreach (var entry in Directory.EnumerateFileSystemEntries(build))
        {
            var name = Path.GetFileName(entry);
            var target = Path.Combine(folder, name);
            if (name == "StreamingAssets")
            {
                LinkTree(entry, target);
            }
            else if (name.StartsWith("Game.", StringComparison.Ordinal))
            {
                File.Copy(entry, target);
            }
            else
            {
                File.CreateSymbolicLink(target, entry);
            }
        }
        var list = Directory.GetFiles(Path.Combine(folder, "StreamingAssets"), "ABFiles.txt", SearchOption.AllDirectories).Single();
        File.Delete(list);
        File.WriteAllText(list, "not a list of files");
    }

    private static void LinkTree(string source, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(source))
        {
            File.CreateSymbolicLink(Path.Combine(target, Path.GetFileName(file)), file);
        }
        foreach (var sub in Directory.EnumerateDirectories(source))
        {
            LinkTree(sub, Path.Combine(target, Path.GetFileName(sub)));
        }
    }
}
