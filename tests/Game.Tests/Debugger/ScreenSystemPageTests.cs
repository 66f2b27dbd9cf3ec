/*
 * Checks the text and numbers that the debugger's screen and system pages show. The formatting
 * helpers are called directly with fixed inputs, while whole pages are read through ReadRows and
 * checked by row title or position. Machine facts come from LinuxSystemInfo, which takes a root
 * path, so a TempFolder filled by Write stands in for the real proc, sys and etc trees. Tests that
 * convert through the static screen density or format by the current culture depend on
 * process-wide state, so they set it before formatting.
 */
using System.Globalization;
using GameFramework.Debugger;
using GameFramework.Tests.Storage;
using Platform.Diagnostics;
using Platform.NativeSdk;
using Platform.Rendering;
using Xunit;

namespace GameFramework.Tests.Debugger;

public sealed class ScreenSystemPageTests : ConsoleFixture
{
    /// <summary>
    /// Minus one and minus two are special codes with their own wording; an ordinary count of
    /// seconds such as 30 is printed as a bare number.
    /// </summary>
    [Theory]
    [InlineData(-1, "Never Sleep")]
    [InlineData(-2, "System Setting")]
    [InlineData(30, "30")]
    public void Sleep_timeouts(int timeout, string text) => Assert.Equal(text, ScreenInformationWindow.FormatSleepTimeout(timeout));

    [Fact]
    public void Lists_join_resolutions_and_rectangles_and_none_is_empty()
    {
        Assert.Equal("1920 x 1080 @ 60Hz; 1280 x 1024 @ 75Hz",
            ScreenInformationWindow.FormatResolutions([new(1920, 1080, 60), new(1280, 1024, 75)]));
        Assert.Equal("", ScreenInformationWindow.FormatRects([]));
        Assert.Equal("(x:0.00, y:1.50, width:720.00, height:1280.00)", ScreenInformationWindow.FormatRects([new RectangleF(0f, 1.5f, 720f, 1280f)]));
    }

    [Fact]
    public void Widths_convert_through_the_framework_density()
    {
        var kept = Utility.Converter.ScreenDpi;
        try
        {
            // At 400 dots per inch, 1016 px is 1016 / 400 = 2.54 in, and 2.54 * 2.54 = 6.4516 cm,
            // shown as 6.45.
            Utility.Converter.ScreenDpi = 400f;
            Assert.Equal("1016 px / 2.54 in / 6.45 cm", ScreenInformationWindow.FormatLength(1016));
        }
        finally
        {
            Utility.Converter.ScreenDpi = kept;
        }
    }

    [Fact]
    public void A_window_without_a_monitor_is_portrait_by_its_shape_and_its_safe_area_is_the_whole_window()
    {
        Utility.Converter.ScreenDpi = 96f;
        var rows = new ScreenInformationWindow().ReadRows().ToDictionary(r => r.Title, r => r.Value);

        Assert.Equal(18, rows.Count);
        // The DPI row stays at 0.00 although the converter holds 96, so that row does not report
        // the converter's density. Portrait follows from 720 being narrower than 1280.
        Assert.Equal(("Portrait", "(x:0.00, y:0.00, width:720.00, height:1280.00)", "0.00", ""),
            (rows["Screen Orientation"], rows["Safe Area"], rows["Screen DPI"], rows["Cutouts"]));
        Assert.Equal("LandscapeLeft", DebuggerValue.Of(ScreenFacts.OfWindow(1280, 720).Orientation));
    }

    [Fact]
    public void Battery_below_0_is_unavailable_else_a_whole_percentage()
    {
        var kept = CultureInfo.CurrentCulture;
        // The percent format varies with culture, for instance in the space before the sign, so
        // the expected "50%" holds only under a pinned one.
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        try
        {
            Assert.Equal("Unavailable", SystemInformationWindow.FormatBatteryLevel(-1f));
            Assert.Equal("50%", SystemInformationWindow.FormatBatteryLevel(0.5f));
        }
        finally
        {
            CultureInfo.CurrentCulture = kept;
        }
    }

    [Fact]
    public void Proc_sys_and_etc_are_parsed_from_their_files()
    {
        using var root = new TempFolder();
        // Two processors with different model names show that the first one wins. The 2400 MHz
        // here must also lose to the cpufreq maximum written below.
        Write(root, "proc/cpuinfo", "processor\t: 0\nmodel name\t: Test CPU 9000 @ 2.40GHz\ncpu MHz\t\t: 2400.000\n\nprocessor\t: 1\nmodel name\t: other\n");
        Write(root, "proc/meminfo", "MemTotal:       16318480 kB\nMemFree:         1000 kB\n");
        Write(root, "etc/os-release", "NAME=\"Debian GNU/Linux\"\nPRETTY_NAME=\"Debian GNU/Linux 12 (bookworm)\"\n");
        Write(root, "sys/class/dmi/id/sys_vendor", "ACME\n");
        Write(root, "sys/class/dmi/id/product_name", "Box 3\n");
        Write(root, "sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq", "3600000\n");
        Write(root, "sys/class/power_supply/BAT0/status", "Discharging\n");
        Write(root, "sys/class/power_supply/BAT0/capacity", "57\n");

        var facts = new LinuxSystemInfo(root.Path).Read();

        // The files use other units than the facts: 3600000 kHz becomes 3600 MHz, 16318480 kB /
        // 1024 becomes 15936 MB, and a capacity of 57 becomes 0.57.
        Assert.Equal(("Test CPU 9000 @ 2.40GHz", 3600, 15936, "ACME Box 3", BatteryStatus.Discharging, 0.57f),
            (facts.ProcessorType, facts.ProcessorFrequency, facts.SystemMemorySize, facts.DeviceModel, facts.BatteryStatus, facts.BatteryLevel));
        Assert.StartsWith("Debian GNU/Linux 12 (bookworm), Linux ", facts.OperatingSystem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_machine_without_those_files_shows_the_neutral_values()
    {
        using var root = new TempFolder();
        Write(root, "proc/cpuinfo", "processor\t: 0\n");

        var facts = new LinuxSystemInfo(root.Path).Read();

        // A battery level of -1 is the value that FormatBatteryLevel turns into "Unavailable".
        // With no model name in cpuinfo, the processor type falls back to the process
        // architecture.
        Assert.Equal((0, "Unknown", BatteryStatus.Unknown, -1f, false), (facts.ProcessorFrequency, facts.DeviceModel, facts.BatteryStatus, facts.BatteryLevel, facts.SupportsAudio));
        Assert.Equal(System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture.ToString(), facts.ProcessorType);
    }

    [Fact]
    public void The_device_id_row_is_the_sdk_device_id_asked_once_not_every_pass()
    {
        var page = new SystemInformationWindow();
        // ToList forces a full pass over the rows, so two complete passes have run before the SDK
        // calls are counted.
        _ = page.ReadRows().ToList();
        var rows = page.ReadRows().ToList();

        // Counted before GetDeviceId is called below, so the figure covers the two page passes
        // alone.
        Assert.Single(NativeSdkStandIn.CallsOf("getDeviceId"));

        Assert.Equal(17, rows.Count);
        Assert.Equal(new DebuggerRow("Device Unique ID", AppInfoManager.GetDeviceId() ?? ""), rows[0]);
        Assert.NotEqual("", rows[0].Value);
        Assert.Equal(new DebuggerRow("Device Type", "Desktop"), rows[2]);
    }

    private static void Write(TempFolder root, string relative, string text)
    {
        var path = Path.Combine(root.Path, relative);
        // The nested folders must exist first, because WriteAllText creates the file but not its
        // parents.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
