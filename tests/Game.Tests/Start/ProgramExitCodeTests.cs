/*
 * Starts the built program as a separate process with different options and setups, and compares
 * its exit code and output with what is expected. Starts lists the cases; for a damaged package
 * BuildWithPackage makes a temporary copy of the build, which the test deletes afterwards. Two
 * further tests start no process: they hold the usage text and the README against
 * ProgramOptions.Table, so adding an option means updating both.
 */
using GameFramework.Tests.Support;
using Proj_Pelloway;
using Xunit;

namespace GameFramework.Tests.Start;

/// <summary>The program's exit code and its one line on standard error, for the starts a caller has to tell apart.</summary>
[EngineFree]
public sealed class ProgramExitCodeTests
{
    /// <summary>
    /// The values are a label for the failure message, the setup (null for an untouched build), the
    /// options, the exit code and a text the output must contain. A setup other than null or "no
    /// display" is passed on to BuildWithPackage.
    /// </summary>
    public static TheoryData<string, string?, string[], int, string> Starts => new()
    {
        { "good start", null, ["--headless", "--frames", "300"], RunOutcome.Ran, "开始游戏" },
        { "damaged package", "garbled manifest", ["--headless", "--frames", "300"], RunOutcome.Failed, "Pelloway could not start: 资源清单无法读取 · The list of packed files does not read" },
        { "missing package", "no package", ["--headless", "--frames", "300"], RunOutcome.Failed, "Pelloway could not start: 资源清单无法读取 · The list of packed files does not read" },
        { "damaged bundles", "garbled bundles", ["--headless", "--frames", "300"], RunOutcome.Failed, "Pelloway could not start: 场景“MineGameMain”的资源包无法读取 · The scene MineGameMain does not load" },
        { "no display", "no display", ["--scene", "demo", "--frames", "3"], RunOutcome.Failed, "Pelloway could not open its window: no display to open a window on" },
        { "unknown screen", null, ["--headless", "--open", "NoSuchScreen"], RunOutcome.BadCommandLine, $"--open must be a screen's class name or one of {string.Join(", ", ScreenOpener.BuiltinDialogs)}, got 'NoSuchScreen'" },
        { "help", null, ["--help"], RunOutcome.Ran, "  -h, --help" },
        { "version", null, ["--version"], RunOutcome.Ran, "Pelloway 1.0.0 (build " + AppBuildVersion.m_AppBuildTestApkVer + ")" },
        { "bad value", null, ["--frames", "abc"], RunOutcome.BadCommandLine, "--frames must be a whole number above 0, got 'abc'" },
        { "unknown option", null, ["--frame", "3"], RunOutcome.BadCommandLine, "Unknown option '--frame'" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_exit_code_says_whether_the_game_ran(string start, string? setup, string[] options, int exitCode, string shown)
    {
        var folder = setup is null or "no display" ? ProgramScreenshot.GameBuild : BuildWithPackage(setup);
        // An empty DISPLAY in the child's environment leaves it no display to open a window on;
        // the test's own environment is unchanged.
        var environment = setup == "no display" ? new Dictionary<string, string?> { ["DISPLAY"] = string.Empty } : [];
        try
        {
            var (code, output) = ProgramScreenshot.Run(environment, folder, options);

            Assert.True(code == exitCode, $"{start}: exit code {code}\n{output}");
            Assert.Contains(shown, output);
        }
        finally
        {
            // The shared build is used in place by some cases and must survive them; a temporary
            // copy is removed even when an assertion fails. The recursive delete removes the
            // linked "runtimes" folder as a link and leaves its target alone.
            if (folder != ProgramScreenshot.GameBuild)
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void The_usage_text_lists_every_option_of_the_table_once()
    {
        var usage = ProgramOptions.Usage();

        // The added space stops a synopsis from matching a line whose option merely begins with
        // the same letters, as "--frame" would match "--frames".
        Assert.All(ProgramOptions.Table, option => Assert.Single(usage.Split('\n'), line => line.TrimStart().StartsWith(option.Synopsis.TrimStart() + " ", StringComparison.Ordinal)));
        Assert.Contains(RunOutcome.Meanings, usage);
    }

    [Fact]
    public void The_readme_command_line_table_has_a_row_for_every_option()
    {
        // Takes the table rows between this heading and the next one of the same level. A row
        // starts with a bar, so splitting it leaves an empty piece at index 0 and the option's
        // cell at index 1.
        var rows = File.ReadAllLines(RepoFiles.File("README.md")).SkipWhile(line => line != "## Command line").Skip(1)
            .TakeWhile(line => !line.StartsWith("## ", StringComparison.Ordinal))
            .Where(line => line.StartsWith("| `-", StringComparison.Ordinal)).Select(line => line.Split('|')[1].Trim()).ToList();

        // Accepts a cell that ends in the bare option name, which allows another form before it,
        // or one that holds exactly the name and its value.
        Assert.All(ProgramOptions.Table, option => Assert.Single(rows, cell => cell.EndsWith($"`{option.Name}`", StringComparison.Ordinal)
            || cell == $"`{option.Name} {option.Value}`"));
        // With a row found for each option, equal counts rule out rows for options that the table
        // does not have.
        Assert.Equal(ProgramOptions.Table.Count, rows.Count);
    }

    /// <summary>
    /// A copy of the game's build with its package damaged as named. The natives are linked, not copied; the program
    /// itself is copied, as the host finds the package beside the program's real path.
    /// </summary>
    private static string BuildWithPackage(string damage)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"pelloway-package-{Guid.NewGuid():N}");
        CopyFolder(ProgramScreenshot.GameBuild, folder);
        // CopyFolder leaves out "runtimes", so the name is still free for the link.
        Directory.CreateSymbolicLink(Path.Combine(folder, "runtimes"), Path.Combine(ProgramScreenshot.GameBuild, "runtimes"));
        var package = Path.Combine(folder, "StreamingAssets");
        if (damage == "no package")
        {
            Directory.Delete(package, recursive: true);
            return folder;
        }
        var bundles = Path.Combine(package, "Android", "Proj_Pelloway");
        // Bundles are picked by their 32-character file names. "ABFiles.txt" has 11, so it stays
        // readable in that case and the start fails later, when the scene is loaded.
        var garbled = damage == "garbled manifest"
            ? [Path.Combine(bundles, "ABFiles.txt")]
            : Directory.GetFiles(bundles).Where(file => Path.GetFileName(file).Length == 32);
        foreach (var file in garbled)
        {
            // The cast keeps the low byte, giving 0, 37, 74 and so on, with 259 wrapping to 3 at i
            // = 7. The bytes are the same on each run.
            File.WriteAllBytes(file, [.. Enumerable.Range(0, 100).Select(i => (byte)(i * 37))]);
        }
        return folder;
    }

    private static void CopyFolder(string from, string to)
    {
        // The closing separator limits the match to this folder, so a sibling whose name merely
        // begins with "runtimes" is still copied.
        var natives = Path.Combine(from, "runtimes") + Path.DirectorySeparatorChar;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories).Where(file => !file.StartsWith(natives, StringComparison.Ordinal)))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not create missing folders.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
