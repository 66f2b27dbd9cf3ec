using System.Globalization;
using System.Text.Json;
using Platform.Logging;
using Platform.Scene;
using Platform.Serialization;

namespace Platform.Files;

/// <summary>
/// The engine's small key-value preference store: one JSON object of texts in the persistent folder, read on
/// first use in a run and written whole, through a temporary file, on <see cref="Save"/>. A damaged file is
/// logged, kept aside and read as empty, so the app starts with its defaults.
/// </summary>
public sealed class EnginePrefs
{
    public const string FileName = "engine-prefs.json";

    private Dictionary<string, string>? _values;
    private bool _changed;

    /// <summary>The store of the running world.</summary>
    public static EnginePrefs Current => WorldServices.Current.Get<EnginePrefs>();

    public static string FilePath => AppFolders.PersistentDataPath + "/" + FileName;

    private Dictionary<string, string> Values => _values ??= Read();

    public bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>The stored whole number, or <paramref name="fallback"/> when the key is absent or holds no number.</summary>
    public int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored number, or <paramref name="fallback"/> when the key is absent or holds no number.</summary>
    public float GetFloat(string key, float fallback = 0f) =>
        Values.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public void SetString(string key, string value)
    {
        Values[key] = value;
        _changed = true;
    }

    public void DeleteKey(string key) => _changed |= Values.Remove(key);

    /// <summary>Saves when a value changed since the last save; the host calls it on quit.</summary>
    public void SaveIfChanged()
    {
        if (_changed)
        {
            Save();
        }
    }

    /// <summary>Writes every value; a failed write is logged and the file keeps its last good state.</summary>
    public void Save()
    {
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Values));
            _changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("EnginePrefs: cannot write " + path + ": " + e.Message);
        }
    }

    private static Dictionary<string, string> Read() => StoredJson.Read<Dictionary<string, string>>(FilePath, JsonSerializerOptions.Default, "EnginePrefs:");
}
