/*
 * Each case damages a fresh data folder, runs the game headless on it as a separate process, and
 * then checks the exit code, the log and the files left behind. A Damage record carries all that
 * is particular to a case: how to write the damage, which log lines to expect and what must
 * survive. The single theory runs each record in turn, and a last case combines those that can
 * coexist in one folder.
 */
using System.Text;
using GameFramework.Tests.Support;

namespace GameFramework.Tests.Storage;

/// <summary>
/// The program started headless on a data folder holding one damaged stored file (or all of them at once): each
/// start reaches "开始游戏", logs the damage naming the file, keeps the damaged file aside and keeps the saved
/// values that were still good.
/// </summary>
public sealed class DamagedDataFolderTests
{
    private const string Game = "LocalFile/Proj_Pelloway/";
    private const string ItemFile = Game + "ItemManager.txt";
    private const string UserDataFile = "LocalFile/UserData/UserData.txt";
    private const string StateFile = "DesktopSdk/state.json";

    /// <summary>A user-data record whose vibration setting is off (the default is on), and all of it but its tail.</summary>
    private const string GoodUserData = """{"UserDataList":[{"Key":"UserFirstSetUpGame","StrVar":null,"IntVar":1,"FloatVar":0},{"Key":"GF_Vibration","StrVar":null,"IntVar":0,"FloatVar":0}]}""";
    /// <summary>
    /// Matches the record in GoodUserData as compact JSON, so it depends on the key order and on
    /// the absence of spaces.
    /// </summary>
    private const string VibrationOff = "\"Key\":\"GF_Vibration\",\"StrVar\":null,\"IntVar\":0";

    /// <summary>
    /// Write gets the data folder before the start; Survives gets the same folder and the program's
    /// output after it. Logged may be empty when no message is required.
    /// </summary>
    public sealed record Damage(string Name, Action<string> Write, string[] Logged, Action<string, string> Survives)
    {
        /// <summary>
        /// Replaces the record's generated text, which would print the delegates too, with a
        /// readable case name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Nine cases: the eight single damages and the combined one. Being computed on each read, it
    /// does not depend on s_damages being initialised before it.
    /// </summary>
    public static TheoryData<Damage> Damages => [.. s_damages, All()];

    private static readonly Damage[] s_damages =
    [
        new("state.json with a null device id", home => Write(home, StateFile, """{"deviceId":null,"startNum":4}"""),
            ["deviceId is null"], (home, _) =>
            {
                // The stored count of 4 goes up by one for this start, which shows that the good
                // value beside the null was read and not reset.
                Assert.Contains("\"startNum\": 5", Read(home, StateFile));
                Assert.DoesNotContain("\"deviceId\": \"\"", Read(home, StateFile));
                Assert.True(File.Exists(Path.Combine(home, StateFile + ".damaged")));
            }),
        new("state.json with null once-only events", home => Write(home, StateFile, """{"onceEvents":null,"startNum":2}"""),
            ["onceEvents is null"], (home, _) => Assert.Contains("\"startNum\": 3", Read(home, StateFile))),
        new("state.json first launched past the last date", home => Write(home, StateFile, """{"firstInstallMs":253402300800000,"startNum":6}"""),
            [], (home, output) =>
            {
                // The stamp is one millisecond past 253402300799999, the last that a .NET date can
                // hold, so an unguarded conversion would throw the exception looked for below.
                Assert.Contains("显示主UI", output);
                Assert.DoesNotContain("ArgumentOutOfRangeException", output);
                Assert.Contains("\"startNum\": 7", Read(home, StateFile));
            }),
        new("an item save stamped past the last date", home => WriteItems(home, 253402300800000),
            ["[saveTimestamp]无法使用"], (home, output) =>
            {
                // The stamp is unusable, yet the item count stored beside it must still be loaded.
                Assert.Contains("[ItemManager]读取道具数量：1001=777", output);
                Assert.True(File.Exists(Path.Combine(home, ItemFile + ".damaged")));
            }),
        new("a file where the log folder should be", home => Write(home, "LocalFile/Log", "not a folder"),
            ["存储路径应是文件夹，却是文件"], (home, _) =>
            {
                // The log can only exist if the blocking file was moved away and a real folder
                // made in its place.
                Assert.True(File.Exists(Path.Combine(home, "LocalFile/Log/run.log")));
                Assert.Equal("not a folder", Read(home, "LocalFile/Log.damaged"));
            }),
        new("a file where the game's folder should be", home => Write(home, "LocalFile/Proj_Pelloway", "not a folder"),
            ["存储路径应是文件夹，却是文件"], (home, _) => Assert.True(File.Exists(Path.Combine(home, ItemFile)))),
        new("a folder where the item save should be", home => Directory.CreateDirectory(Path.Combine(home, ItemFile)),
            ["存档路径是文件夹而不是文件"], (home, output) =>
            {
                Assert.True(File.Exists(Path.Combine(home, ItemFile)));
                Assert.True(Directory.Exists(Path.Combine(home, ItemFile + ".damaged")));
                Assert.DoesNotContain("文件写入失败", output);
            }),
        new("user data cut in half beside a good backup", home =>
            {
                Write(home, UserDataFile + ".bak", GoodUserData);
                // The cut at half length falls inside the first record, before GF_Vibration, so
                // the vibration setting can only come back from the backup.
                Write(home, UserDataFile, GoodUserData[..(GoodUserData.Length / 2)]);
            },
            ["UserData.txt 不是完整的文档"], (home, _) =>
            {
                Assert.Contains(VibrationOff, Read(home, UserDataFile));
                // The backup must stay good as well; copying the damaged file over it would lose
                // the last sound copy.
                Assert.Contains(VibrationOff, Read(home, UserDataFile + ".bak"));
            }),
    ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_stored_file_never_stops_the_start_and_the_good_values_survive(Damage damage)
    {
        using var home = new TempFolder();
        damage.Write(home.Path);

        var (exitCode, output) = ProgramScreenshot.Run(new Dictionary<string, string?> { ["PELLOWAY_DATA_HOME"] = home.Path },
            ProgramScreenshot.GameBuild, "--headless", "--frames", "120");

        // The whole output serves as the failure message, since the program runs in another
        // process and leaves no other trace in the test result.
        Assert.True(exitCode == 0, output);
        Assert.Contains("开始游戏", output);
        foreach (var line in damage.Logged)
        {
            Assert.True(output.Contains(line, StringComparison.Ordinal), $"no \"{line}\" in:\n{output}");
        }
        damage.Survives(home.Path, output);
    }

    /// <summary>Every damage at once, but for those that share a path with another: each is still logged.</summary>
    private static Damage All()
    {
        // Two of these write the same state.json as the first case, and two block the path of the
        // item save. They are matched by name, so renaming a case means changing it here too.
        string[] sharingAPath = ["state.json with null once-only events", "state.json first launched past the last date",
            "a file where the game's folder should be", "a folder where the item save should be"];
        var together = s_damages.Where(d => !sharingAPath.Contains(d.Name)).ToArray();
        // Four damages remain; their log lines are joined and their checks all run against the
        // same folder and output.
        return new("every damaged file at once",
            home => Array.ForEach(together, d => d.Write(home)),
            [.. together.SelectMany(d => d.Logged)],
            (home, output) => Array.ForEach(together, d => d.Survives(home, output)));
    }

    private static void WriteItems(string home, long stamp)
    {
        var text = "{\"saveTimestamp\":" + stamp + ",\"lastExitDayOfYear\":-1,\"itemUserDatas\":[{\"itemId\":1001,\"itemCount\":777,\"holdTime\":0}],\"productUserDatas\":[]}";
        var path = Path.Combine(home, ItemFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Enciphered with the game's own key so that the file opens normally and only the stamp
        // inside it is bad.
        File.WriteAllBytes(path, XXTEAHelper.Encrypt(Encoding.UTF8.GetBytes(text), GameConst.SaveDataKey));
    }

    private static void Write(string home, string relative, string text)
    {
        var path = Path.Combine(home, relative);
        // The folder starts out empty, so parents such as DesktopSdk have to be made first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private static string Read(string home, string relative) => File.ReadAllText(Path.Combine(home, relative));
}
