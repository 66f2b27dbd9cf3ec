using System.Security.Cryptography;

namespace Platform.NativeSdk;

/// <summary>
/// What the stand-in remembers between runs, as the native side does on a phone: plain JSON, nothing secret,
/// kept under the persistent folder apart from the game's own files. The device id is random, never derived
/// from the machine.
/// </summary>
public sealed class NativeSdkState
{
    public string DeviceId { get; set; } = string.Empty;

    public long FirstInstallMs { get; set; }

    public long LastLaunchMs { get; set; }

    public int StartNum { get; set; }

    public string InstallVersion { get; set; } = string.Empty;

    /// <summary>The test channel the game last wrote; 0 until it writes one.</summary>
    public int ChannelId { get; set; }

    /// <summary>The game id the game last gave.</summary>
    public int GameId { get; set; }

    /// <summary>The once-only analytics events already sent, as method and key.</summary>
    public List<string> OnceEvents { get; set; } = new();

    /// <summary>The stored state, or a fresh one when there is none or it does not read (logged).</summary>
    public static NativeSdkState Load(string path) => StandInFile.Read<NativeSdkState>(path);

    /// <summary>Counts a launch of the given version: the first one fixes the install time, version and device id.</summary>
    public void CountLaunch(string version, long nowMs)
    {
        if (StartNum == 0)
        {
            FirstInstallMs = nowMs;
            InstallVersion = version;
        }
        if (DeviceId.Length == 0)
        {
            DeviceId = Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
        }
        StartNum++;
        LastLaunchMs = nowMs;
    }

    /// <summary>Writes the state; a failure is a warning, the run goes on from memory.</summary>
    public void Save(string path) => StandInFile.Write(path, this);
}
