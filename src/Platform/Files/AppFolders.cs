namespace Platform.Files;

/// <summary>
/// The folders the engine gives an app: a writable persistent folder per user, the packaged (read-only) data
/// beside the program, and the program's own data folder. Paths use "/" and carry no trailing "/".
/// </summary>
public static class AppFolders
{
    private const string DefaultAppName = "app";

    private static string s_appName = DefaultAppName;

    /// <summary>Names the app's folder under the user's data home and the environment variable that moves it.</summary>
    public static string AppName
    {
        get => s_appName;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            s_appName = value;
        }
    }

    /// <summary>A setting that, when not empty, replaces the persistent folder; the environment variable wins over it.</summary>
    public static string? PersistentDataOverride { get; set; }

    /// <summary>A setting that, when not empty, replaces the packaged-data folder.</summary>
    public static string? StreamingAssetsOverride { get; set; }

    /// <summary>"&lt;APPNAME&gt;_DATA_HOME": tests point it at a temp folder.</summary>
    public static string PersistentDataVariable => AppName.ToUpperInvariant() + "_DATA_HOME";

    /// <summary>$&lt;APPNAME&gt;_DATA_HOME, the override setting, $XDG_DATA_HOME/&lt;app&gt;, or ~/.local/share/&lt;app&gt;.</summary>
    public static string PersistentDataPath
    {
        get
        {
            var fromEnvironment = Environment.GetEnvironmentVariable(PersistentDataVariable);
            if (!string.IsNullOrEmpty(fromEnvironment))
            {
                return Normalise(fromEnvironment);
            }
            if (!string.IsNullOrEmpty(PersistentDataOverride))
            {
                return Normalise(PersistentDataOverride);
            }
            return Normalise(Path.Combine(DataHome(), AppName));
        }
    }

    /// <summary>The packaged data: "StreamingAssets" beside the program unless the setting moves it.</summary>
    public static string StreamingAssetsPath => string.IsNullOrEmpty(StreamingAssetsOverride)
        ? Normalise(Path.Combine(DataPath, "StreamingAssets"))
        : Normalise(StreamingAssetsOverride);

    /// <summary>Temporary and cache files: the XDG cache folder's one for the app, never written by us today.</summary>
    public static string TemporaryCachePath => Normalise(Path.Combine(XdgFolder("XDG_CACHE_HOME", ".cache"), AppName));

    /// <summary>The folder that holds the program.</summary>
    public static string DataPath => Normalise(AppContext.BaseDirectory);

    internal static void Reset()
    {
        s_appName = DefaultAppName;
        PersistentDataOverride = null;
        StreamingAssetsOverride = null;
    }

    private static string DataHome() => XdgFolder("XDG_DATA_HOME", Path.Combine(".local", "share"));

    /// <summary>The XDG variable's folder when it is an absolute path, else the fallback under the home folder.</summary>
    private static string XdgFolder(string variable, string underHome)
    {
        var xdg = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return xdg;
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, underHome);
    }

    private static string Normalise(string path)
    {
        var full = Path.GetFullPath(path).Replace('\\', '/');
        return full.Length > 1 ? full.TrimEnd('/') : full;
    }
}
