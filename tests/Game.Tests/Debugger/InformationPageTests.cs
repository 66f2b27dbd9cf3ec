/*
 * Checks the rows and the formatting helpers of the information pages directly, without drawing
 * them. The constructor installs a FakeInput as the input service; tests change its readings and
 * read the page again, since rows are produced at the time of reading. Pages whose values depend
 * on the machine are checked by row count, by rows at fixed positions and by static formatters
 * called with chosen values. Adding or moving a row on those pages therefore means changing the
 * numbers here.
 */
using System.Numerics;
using GameFramework.Debugger;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Scene;
using Xunit;

namespace GameFramework.Tests.Debugger;

public sealed class InformationPageTests : ConsoleFixture
{
    private readonly FakeInput _input = new();

    public InformationPageTests() => Host.World.Services.Set<IInputService>(_input);

    /// <summary>
    /// Duplicate titles make ToDictionary throw, so this also guards that titles are unique. It
    /// does not check row order; tests that care about order use ReadRows itself.
    /// </summary>
    private static Dictionary<string, string> Rows(InformationWindowBase page) => page.ReadRows().ToDictionary(r => r.Title, r => r.Value);

    [Fact]
    public void No_touch_gives_count_0_and_an_empty_value_two_touches_are_joined()
    {
        var page = new InputTouchInformationWindow();
        // With no touches both rows still appear, and the list is an empty string rather than a
        // missing row.
        Assert.Equal(("0", ""), (Rows(page)["Touch Count"], Rows(page)["Touches"]));

        _input.Touches = new TouchFacts
        {
            Touches =
            [
                new TouchReading(new Vector2(10f, 20f), new Vector2(1f, -1f), new Vector2(10f, 20f), 1f, TouchPhase.Moved),
                new TouchReading(new Vector2(0.25f, 3f), Vector2.Zero, new Vector2(0.25f, 3f), 0.5f, TouchPhase.Began),
            ],
        };

        Assert.Equal("2", Rows(page)["Touch Count"]);
        // Values follow the order of the reading's arguments. Vectors get two decimals, the single
        // number is written as short as it goes (1, 0.5), and touches are parted by a semicolon.
        Assert.Equal("(10.00, 20.00), (1.00, -1.00), (10.00, 20.00), 1, Moved; (0.25, 3.00), (0.00, 0.00), (0.25, 3.00), 0.5, Began", Rows(page)["Touches"]);
        Assert.Equal(7, page.ReadRows().Count());
    }

    /// <summary>
    /// Two rows are there in any state; the six values of the fix join them while the service runs,
    /// giving 8.
    /// </summary>
    [Theory]
    [InlineData(LocationServiceStatus.Stopped, 2)]
    [InlineData(LocationServiceStatus.Initializing, 2)]
    [InlineData(LocationServiceStatus.Failed, 2)]
    [InlineData(LocationServiceStatus.Running, 8)]
    public void Location_shows_its_fix_only_while_running(LocationServiceStatus status, int rows)
    {
        _input.FakeLocation.Status = status;
        var page = new InputLocationInformationWindow();

        Assert.Equal(rows, page.ReadRows().Count());
        Assert.Equal(["Is Enabled By User", "Status"], page.ReadRows().Take(2).Select(r => r.Title));
    }

    [Fact]
    public void On_the_desktop_enabling_location_fails_and_disabling_stops_it()
    {
        // Replaces the fake from the constructor, because the desktop service's own answers are
        // wanted here.
        Host.World.Services.Set<IInputService>(new DesktopInputService(mousePresent: false));
        var page = new InputLocationInformationWindow();

        page.Enable();
        Assert.Equal("Failed", Rows(page)["Status"]);
        page.Disable();
        Assert.Equal("Stopped", Rows(page)["Status"]);
        Assert.Equal(2, page.ReadRows().Count());
    }

    [Fact]
    public void Disable_hides_the_gyroscope_rows_in_the_same_pass_and_attitude_minus_90_shows_270()
    {
        var page = new InputGyroscopeInformationWindow();
        page.Enable();
        // A yaw of minus a quarter turn is -90 degrees about Y, which the page shows as -90 + 360
        // = 270.
        _input.FakeGyroscope.Attitude = Quaternion.CreateFromYawPitchRoll(-MathF.PI / 2f, 0f, 0f);

        Assert.Equal(7, page.ReadRows().Count());
        Assert.Equal("(0.00, 270.00, 0.00)", Rows(page)["Attitude"]);

        page.Disable();
        // The fix rows vanish at the very next read: with the gyroscope off, one row is left.
        Assert.Equal([new DebuggerRow("Enabled", "False")], page.ReadRows());
    }

    /// <summary>
    /// The range shown starts and ends slightly below 0 and 360, so rounding noise near zero does
    /// not jump a full turn. -0.003 stays, -0.006 becomes 359.994, and 359.995 is already past the
    /// upper end and becomes -0.005.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(-0.003f, -0.003f)]
    [InlineData(-0.006f, 359.994f)]
    [InlineData(359.995f, -0.005f)]
    [InlineData(180f, 180f)]
    public void Attitude_angles_just_outside_a_turn_are_wrapped(float degrees, float shown) =>
        Assert.Equal(shown, InputGyroscopeInformationWindow.WrapAngle(degrees), 3);

    [Fact]
    public void Without_acceleration_events_the_count_is_0_and_the_list_empty()
    {
        var page = new InputAccelerationInformationWindow();
        // The whole list is compared, so the order and number of rows are fixed as well.
        Assert.Equal([new("Acceleration", "(0.00, 0.00, 0.00)"), new("Acceleration Event Count", "0"), new("Acceleration Events", "")], page.ReadRows());

        _input.Acceleration = new AccelerationFacts { Events = [new(new Vector3(0f, -1f, 0.5f), 0.016f), new(Vector3.UnitX, 0.02f)] };
        Assert.Equal("(0.00, -1.00, 0.50), 0.016; (1.00, 0.00, 0.00), 0.02", Rows(page)["Acceleration Events"]);
    }

    /// <summary>
    /// The level holds the major version in its tens and the minor in its units: 45 reads as 4.5,
    /// and 50 keeps its zero.
    /// </summary>
    [Theory]
    [InlineData(45, "Shader Model 4.5")]
    [InlineData(50, "Shader Model 5.0")]
    [InlineData(35, "Shader Model 3.5")]
    public void Shader_levels_read_as_shader_models(int level, string text) =>
        Assert.Equal(text, GraphicsInformationWindow.FormatShaderLevel(level));

    [Fact]
    public void The_graphics_page_has_its_46_rows_and_headless_shows_the_null_device()
    {
        var rows = new GraphicsInformationWindow().ReadRows().ToList();

        Assert.Equal(46, rows.Select(r => r.Title).Distinct().Count());
        Assert.Equal(new DebuggerRow("Device Name", "Null device"), rows[1]);
        Assert.Equal(new DebuggerRow("Memory Size", "0 MB"), rows[6]);
        // The null device has 0 MB, so the format is also tried with a real amount; there is no
        // thousands separator.
        Assert.Equal("2048 MB", DebuggerValue.Megabytes(2048));
        Assert.Equal(new DebuggerRow("Supports Set Constant Buffer", "False"), rows[^1]);
    }

    /// <summary>
    /// Shows True unless the build is a debug build that is not a version package: debug alone
    /// gives False, and adding the version package turns it back to True.
    /// </summary>
    [Theory]
    [InlineData(false, false, "True")]
    [InlineData(true, false, "False")]
    [InlineData(true, true, "True")]
    public void Release_package_row_follows_the_debug_build_unless_the_build_is_a_version_package(bool debugBuild, bool versionPackage, string shown)
    {
        // These settings are static and are read while the rows are produced, so they are set
        // before ReadRows.
        SDKToolManager.IsDebugVer = debugBuild;
        AppSetting.IsVersionPackage = versionPackage;
        AppSetting.EPlatformType = EReleasePlatform.RPGoogle;
        var rows = new EnvironmentInformationWindow().ReadRows().ToList();

        Assert.Equal(26, rows.Count);
        Assert.Equal(new DebuggerRow("正式包：", shown), rows[3]);
        Assert.Equal(new DebuggerRow("资源是否加密：", "是"), rows[4]);
        Assert.Equal(new DebuggerRow("发布渠道：", "RPGoogle"), rows[5]);
        Assert.Equal("Platform Version", rows[7].Title);
        Assert.Equal(new DebuggerRow("Is Batch Mode", "True"), rows[^1]);
    }

    /// <summary>
    /// Exactly 1 is Normal, zero and below count as Pause, and the rest splits into Slower under 1
    /// and Faster above it.
    /// </summary>
    [Theory]
    [InlineData(1f, "1 [Normal]")]
    [InlineData(0f, "0 [Pause]")]
    [InlineData(-1f, "-1 [Pause]")]
    [InlineData(0.5f, "0.5 [Slower]")]
    [InlineData(2f, "2 [Faster]")]
    public void Time_scale_shows_its_number_and_word(float scale, string text) =>
        Assert.Equal(text, TimeInformationWindow.FormatTimeScale(scale));

    [Fact]
    public void The_time_page_has_19_rows_and_no_fixed_step_runs_inside_a_pass()
    {
        var rows = new TimeInformationWindow().ReadRows().ToList();

        Assert.Equal(19, rows.Count);
        Assert.Equal(new DebuggerRow("Time Scale", "1 [Normal]"), rows[0]);
        // The rows are read outside any fixed step, so the last one must say False.
        Assert.Equal(new DebuggerRow("In Fixed Time Step", "False"), rows[^1]);
    }

    [Fact]
    public void The_quality_grid_switches_only_to_another_level_passing_the_toggle()
    {
        var quality = new FakeQuality();

        // The fake starts at level 1, so choosing 1 again must not reach the service. Choosing 2
        // and then 0 each differ from the level at that moment, and the flag must arrive as given.
        QualityInformationWindow.ChooseLevel(quality, 1, applyExpensiveChanges: true);
        Assert.Empty(quality.Switches);
        QualityInformationWindow.ChooseLevel(quality, 2, applyExpensiveChanges: true);
        QualityInformationWindow.ChooseLevel(quality, 0, applyExpensiveChanges: false);

        Assert.Equal([(2, true), (0, false)], quality.Switches);
    }

    /// <summary>
    /// Off hides even a path that is set. On with an empty path still writes the separator, so the
    /// text ends in a comma and a space.
    /// </summary>
    [Theory]
    [InlineData(false, "/p/log.raw", "False")]
    [InlineData(true, "", "True, ")]
    [InlineData(true, "/p/log.raw", "True, /p/log.raw")]
    public void Binary_log_shows_its_path_only_while_on(bool enabled, string path, string text) =>
        Assert.Equal(text, ProfilerInformationWindow.FormatBinaryLog(enabled, path));

    [Fact]
    public void The_profiler_page_names_the_managed_heap_rows_after_the_runtime()
    {
        var titles = new ProfilerInformationWindow().ReadRows().Select(r => r.Title).ToList();

        Assert.Equal(13, titles.Count);
        // The two heap rows sit sixth and seventh, at indexes 5 and 6.
        Assert.Equal([".NET Used Size", ".NET Heap Size"], titles.GetRange(5, 2));
    }

    [Fact]
    public void The_scene_page_reads_the_scene_table_and_the_active_scene()
    {
        Host.World.Scenes.Register("First", () => { });
        // Builds one root object, which is what the root count of 1 further down refers to.
        Host.World.Scenes.Register("Second", () => _ = new SceneObject("root"));
        Host.World.Scenes.Load("Second");
        // The loaded scene is looked at after a frame has run, so that the load has taken effect.
        Host.RunFrame();

        var rows = Rows(new SceneInformationWindow());

        // Build indexes count from zero in order of registration, so the second scene has index 1
        // while the count is 2.
        Assert.Equal(("2", "Second", "1", "True", "True", "1"), (rows["Scene Count In Build Settings"], rows["Active Scene Name"],
            rows["Active Scene Build Index"], rows["Active Scene Is Loaded"], rows["Active Scene Is Valid"], rows["Active Scene Root Count"]));
    }
}
