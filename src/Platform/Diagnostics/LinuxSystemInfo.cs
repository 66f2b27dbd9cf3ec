/*
 * Collects a SystemFacts snapshot from small text files, the runtime and an audio callback. Read
 * drives it: the helpers for model, frequency, system name and battery get their text through
 * ReadLine or ReadPairs, which both rest on ReadLines. A missing or unreadable file becomes an
 * empty sequence there, so each helper sees empty text and picks its own fallback. Files are read
 * anew on every call.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Platform.Diagnostics;

/// <summary>
/// The machine as Linux describes it under /proc, /sys and /etc. Everything is read under a root folder, so tests
/// give fixture files. Nothing here reads the machine's identifiers (machine-id and the like): they stay private.
/// </summary>
public sealed class LinuxSystemInfo(string root = "/", Func<bool>? audioReady = null) : ISystemInfo
{
    private readonly string _root = root;
    /// <summary>
    /// Asked on each Read, so audio that becomes ready later shows up; without a callback audio is
    /// reported as unsupported.
    /// </summary>
    private readonly Func<bool> _audioReady = audioReady ?? (static () => false);

    public SystemFacts Read()
    {
        // Parsed once and used twice, for the processor's name and as the fallback source of its
        // frequency. MemTotal below is in kB, so dividing by 1024 gives MB: 16318480 becomes 15936
        // after the cast drops the fraction.
        var cpu = ReadPairs("proc/cpuinfo", ':');
        var (batteryStatus, batteryLevel) = ReadBattery();
        return new SystemFacts
        {
            DeviceName = Environment.MachineName,
            DeviceModel = DeviceModel(),
            ProcessorType = cpu.GetValueOrDefault("model name") ?? RuntimeInformation.ProcessArchitecture.ToString(),
            ProcessorCount = Environment.ProcessorCount,
            ProcessorFrequency = ProcessorFrequency(cpu),
            SystemMemorySize = (int)(LeadingNumber(ReadPairs("proc/meminfo", ':').GetValueOrDefault("MemTotal")) / 1024),
            OperatingSystem = OperatingSystemName(),
            BatteryStatus = batteryStatus,
            BatteryLevel = batteryLevel,
            SupportsAudio = _audioReady(),
        };
    }

    private string DeviceModel()
    {
        // Blank parts are filtered out before joining, so a machine with only a product name gets
        // no leading space, and one with neither gives "Unknown".
        var parts = new[] { ReadLine("sys/class/dmi/id/sys_vendor"), ReadLine("sys/class/dmi/id/product_name") }
            .Where(static part => !string.IsNullOrEmpty(part));
        var model = string.Join(" ", parts);
        return model.Length > 0 ? model : "Unknown";
    }

    private int ProcessorFrequency(IReadOnlyDictionary<string, string> cpu)
    {
        // The kernel gives this maximum in kHz, so 4700000 becomes 4700 MHz. When the file is
        // absent the number is 0 and the "cpu MHz" field, already in MHz, is used: "2400.000"
        // gives 2400.
        var maxKhz = LeadingNumber(ReadLine("sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq"));
        return maxKhz > 0 ? (int)(maxKhz / 1000) : (int)LeadingNumber(cpu.GetValueOrDefault("cpu MHz"));
    }

    /// <summary>The distribution's name and the kernel's version: "Debian GNU/Linux 12 (bookworm), Linux 6.1.0".</summary>
    private string OperatingSystemName()
    {
        // Values in os-release may be quoted, so the quotes are trimmed; a missing or empty name
        // falls back to the runtime's description.
        var pretty = ReadPairs("etc/os-release", '=').GetValueOrDefault("PRETTY_NAME")?.Trim('"');
        var name = string.IsNullOrEmpty(pretty) ? RuntimeInformation.OSDescription : pretty;
        return name + ", Linux " + Environment.OSVersion.Version;
    }

    private (BatteryStatus Status, float Level) ReadBattery()
    {
        const string supplies = "sys/class/power_supply";
        var folder = Path.Combine(_root, supplies);
        // Directory order isn't guaranteed, so the names are sorted to pick the same battery each
        // time: BAT0 before BAT1. Other supplies, such as mains adapters, don't match the pattern.
        var battery = Directory.Exists(folder)
            ? Directory.GetDirectories(folder, "BAT*").Select(Path.GetFileName).Order(StringComparer.Ordinal).FirstOrDefault()
            : null;
        var capacity = battery is null ? string.Empty : ReadLine($"{supplies}/{battery}/capacity");
        // Covers both no battery and an unreadable capacity; -1 lies outside the normal 0 to 1
        // range, so it can't be taken for an empty battery.
        if (capacity.Length == 0)
        {
            return (BatteryStatus.Unknown, -1f);
        }
        // Enum names can't hold spaces, so "Not charging" becomes "Notcharging" and is matched
        // ignoring case. Text that matches no member gives Unknown, while the level is still
        // reported.
        var status = ReadLine($"{supplies}/{battery}/status").Replace(" ", string.Empty, StringComparison.Ordinal);
        // Percent to fraction: "87" gives 0.87, and a reading above 100 is held at 1.
        var level = Math.Clamp((float)LeadingNumber(capacity) / 100f, 0f, 1f);
        return (Enum.TryParse<BatteryStatus>(status, ignoreCase: true, out var parsed) ? parsed : BatteryStatus.Unknown, level);
    }

    /// <summary>"key: value" or "key=value" lines; the first line of a key wins (cpuinfo repeats them per core).</summary>
    private Dictionary<string, string> ReadPairs(string relative, char separator)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in ReadLines(relative))
        {
            var at = line.IndexOf(separator);
            // Skips lines without a separator and lines with an empty key. Only the first
            // separator splits, so a value may contain further ones.
            if (at > 0)
            {
                pairs.TryAdd(line[..at].Trim(), line[(at + 1)..].Trim());
            }
        }
        return pairs;
    }

    private string ReadLine(string relative) => ReadLines(relative).FirstOrDefault()?.Trim() ?? string.Empty;

    private IEnumerable<string> ReadLines(string relative)
    {
        try
        {
            // The relative path must not start with a slash: Path.Combine would then drop the
            // root, and tests would read the real machine.
            var path = Path.Combine(_root, relative);
            // The file can still vanish or refuse access after this check, so the catches below
            // give the same empty result.
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (IOException)
        {
            return [];
        }
        catch (UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>The number a text starts with ("16318480 kB", "2400.000"); 0 when it starts with none.</summary>
    private static double LeadingNumber(string? text)
    {
        // Takes only digits and dots, so a sign or a leading letter leaves nothing to parse and
        // gives 0, as does "1.2.3". The invariant culture keeps the dot a decimal point under
        // every locale.
        var digits = new string((text ?? string.Empty).Trim().TakeWhile(static c => char.IsAsciiDigit(c) || c == '.').ToArray());
        return double.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0d;
    }
}
