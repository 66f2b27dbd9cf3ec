namespace GameFramework.Debugger;

public sealed partial class ReporterWindow
{
    /// <summary>The engine's log types, stored unchanged.</summary>
    public enum _LogType
    {
        Error = 0,
        Assert = 1,
        Warning = 2,
        Log = 3,
        Exception = 4,
    }

    public enum ReportView
    {
        None = 0,
        Logs = 1,
        Info = 2,
        Snapshot = 3,
        GameCustom = 4,
    }

    /// <summary>One entry: a (message, stack trace) pair, how often it came while this entry stands for it, and its sample.</summary>
    public sealed class Log
    {
        public int count = 1;
        public _LogType logType;
        public string condition = string.Empty;
        public string stacktrace = string.Empty;
        public int sampleId;

        /// <summary>Estimated bytes of the entry.</summary>
        public float GetMemoryUsage() => 2 * (condition.Length + stacktrace.Length) + 12;

        public Log CreateCopy() => (Log)MemberwiseClone();
    }

    /// <summary>The moment an entry was processed.</summary>
    public sealed class Sample
    {
        public const byte NoIndexedScene = 255;

        public float time;
        public byte loadedScene;
        public string sceneName = string.Empty;
        public float memory;
        public float fps;
        public string fpsText = string.Empty;

        /// <summary>Bytes counted per sample.</summary>
        public static float MemSize() => 13;

        public string GetSceneName() => loadedScene == NoIndexedScene ? "AssetBundleScene" : sceneName;
    }

    /// <summary>A map from a first key to a map from a second key to a value.</summary>
    public sealed class MultiKeyDictionary<T1, T2, T3> : Dictionary<T1, Dictionary<T2, T3>> where T1 : notnull where T2 : notnull
    {
        /// <summary>The inner map of the key, made and kept when missing.</summary>
        public new Dictionary<T2, T3> this[T1 key]
        {
            get
            {
                if (!TryGetValue(key, out var inner))
                {
                    inner = new Dictionary<T2, T3>();
                    Add(key, inner);
                }
                return inner;
            }
        }

        public bool ContainsKey(T1 key1, T2 key2) => TryGetValue(key1, out var inner) && inner.ContainsKey(key2);
    }

    /// <summary>The toolbar's and rows' icons: short glyphs, since the console draws no textures.</summary>
    public sealed class Images
    {
        public string clearImage = "清";
        public string collapseImage = "叠";
        public string clearOnNewSceneImage = "场清";
        public string showTimeImage = "时";
        public string showSceneImage = "场";
        public string showMemoryImage = "存";
        public string showFpsImage = "帧";
        public string saveLogsImage = "存盘";
        public string copyImage = "复制";
        public string logImage = "i";
        public string warningImage = "!";
        public string errorImage = "x";

        /// <summary>Glyphs generated when the configuration supplies none.</summary>
        public static Images CreateDefault() => new();
    }
}
