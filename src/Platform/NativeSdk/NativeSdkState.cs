using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Serialization;

namespace Platform.NativeSdk;

/// <summary>
/// What the stand-in remembers between runs, as the native side does on a phone: plain JSON, nothing secret,
/// kept under the persistent folder apart from the game's own files. The device id is random, never derived
/// from the machine.
/// </summary>
public sealed class NativeSdkState
{
    public string DeviceId { get; set; } = string.Empty;

    public string Uuid { get; set; } = string.Empty;

    public long FirstInstallMs { get; set; }

    public long LastLaunchMs { get; set; }

    public int StartNum { get; set; }

    public string InstallVersion { get; set; } = string.Empty;

    /// <summary>The version of the latest launch.</summary>
    public string LastVersion { get; set; } = string.Empty;

    /// <summary>The version run before the current one; empty until the version first changes.</summary>
    public string PreviousVersion { get; set; } = string.Empty;

    /// <summary>This launch is the first of its version.</summary>
    [JsonIgnore]
    public bool IsFirstStartOfVersion { get; private set; }

    /// <summary>The native debug level the game last set; 0 at first.</summary>
    public int AppDebug { get; set; }

    /// <summary>The delayed notifications the game scheduled, as their JSON by id; none reaches the operating system.</summary>
    public Dictionary<string, string> Notifications { get; set; } = new();

    /// <summary>The player properties the game last asked to keep on the device, as JSON text.</summary>
    public string UserProperties { get; set; } = string.Empty;

    /// <summary>The test channel the game last wrote; 0 until it writes one.</summary>
    public int ChannelId { get; set; }

    /// <summary>The game id the game last gave.</summary>
    public int GameId { get; set; }

    /// <summary>1 once the game removed the adverts, 0 once it restored them.</summary>
    public int RemoveAds { get; set; }

    /// <summary>The once-only analytics events already sent, as method and key.</summary>
    public List<string> OnceEvents { get; set; } = new();

    /// <summary>The stored state, or a fresh one when there is none or it does not read (logged).</summary>
    public static NativeSdkState Load(string path) => StandInFile.Read(path, From);

    /// <summary>Counts a launch of the given version: the first one fixes the install time, version and ids; a
    /// changed version keeps the one before it.</summary>
    public void CountLaunch(string version, long nowMs)
    {
        if (StartNum == 0)
        {
            FirstInstallMs = nowMs;
            InstallVersion = version;
        }
        if (DeviceId.Length == 0)
        {
            DeviceId = NewHexId();
        }
        if (Uuid.Length == 0)
        {
            Uuid = NewHexId();
        }
        IsFirstStartOfVersion = LastVersion != version;
        if (IsFirstStartOfVersion)
        {
            PreviousVersion = LastVersion;
            LastVersion = version;
        }
        StartNum++;
        LastLaunchMs = nowMs;
    }

    /// <summary>Writes the state; a failure is a warning, the run goes on from memory.</summary>
    public void Save(string path) => StandInFile.Write(path, WriteTo);

    // The launch reads and writes the state before anything else needs the serializer, so it is mapped by hand;
    // the file is what the serializer would write, members in order.
    private static NativeSdkState From(JsonFields json) => new()
    {
        DeviceId = json.Text("deviceId", string.Empty),
        Uuid = json.Text("uuid", string.Empty),
        FirstInstallMs = json.Long("firstInstallMs", 0),
        LastLaunchMs = json.Long("lastLaunchMs", 0),
        StartNum = json.Int("startNum", 0),
        InstallVersion = json.Text("installVersion", string.Empty),
        LastVersion = json.Text("lastVersion", string.Empty),
        PreviousVersion = json.Text("previousVersion", string.Empty),
        AppDebug = json.Int("appDebug", 0),
        Notifications = json.Texts("notifications"),
        UserProperties = json.Text("userProperties", string.Empty),
        ChannelId = json.Int("channelId", 0),
        GameId = json.Int("gameId", 0),
        RemoveAds = json.Int("removeAds", 0),
        OnceEvents = json.TextList("onceEvents"),
    };

    private void WriteTo(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteString("deviceId", DeviceId);
        json.WriteString("uuid", Uuid);
        json.WriteNumber("firstInstallMs", FirstInstallMs);
        json.WriteNumber("lastLaunchMs", LastLaunchMs);
        json.WriteNumber("startNum", StartNum);
        json.WriteString("installVersion", InstallVersion);
        json.WriteString("lastVersion", LastVersion);
        json.WriteString("previousVersion", PreviousVersion);
        json.WriteNumber("appDebug", AppDebug);
        json.WriteStartObject("notifications");
        foreach (var (id, notification) in Notifications)
        {
            json.WriteString(id, notification);
        }
        json.WriteEndObject();
        json.WriteString("userProperties", UserProperties);
        json.WriteNumber("channelId", ChannelId);
        json.WriteNumber("gameId", GameId);
        json.WriteNumber("removeAds", RemoveAds);
        json.WriteStartArray("onceEvents");
        foreach (var key in OnceEvents)
        {
            json.WriteStringValue(key);
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>32 random hexadecimal digits; a GUID's randomness comes from the system without its crypto library.</summary>
    private static string NewHexId() => Guid.NewGuid().ToString("N");
}
