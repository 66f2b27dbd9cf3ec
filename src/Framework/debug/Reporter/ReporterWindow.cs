/*
 * Collects engine log lines and keeps the lists, counts and memory figures that the drawing code
 * shows. CaptureLogThreaded may run on any thread and only queues; OnUpdate drains the queue
 * through AddLog, which shares texts, takes a sample, checks the budget and files the entry. The
 * lock on threadedLogs guards that queue alone, so the other lists belong to the main thread.
 * Initialize subscribes to the engine log and reads the settings; Shutdown unsubscribes and saves
 * them.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Files;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Debugger;

/// <summary>
/// The console's log page "游戏日志": every engine line, from any thread, kept with a sample of its moment, shown
/// collapsed or in full under type filters and a text filter, within a memory budget; copied or saved on request.
/// </summary>
public sealed partial class ReporterWindow : ScrollableDebuggerWindowBase
{
    public const string SaveFileName = "logs.txt";
    public const string NoLogSelected = "No log selected";
    /// <summary>
    /// A new fps value needs both more than this many frames and more than UpdateInterval seconds.
    /// </summary>
    private const int RequiredFrames = 10;
    private const float UpdateInterval = 0.25f;

    /// <summary>
    /// Entries refer to samples by position through sampleId, so a sample must not be removed or
    /// moved while entries remain.
    /// </summary>
    public List<Sample> samples = new();
    public List<Log> logs = new();
    /// <summary>
    /// Holds the first entry of each (message, trace) pair. These are the same objects as in logs,
    /// so a raised count is seen through both lists.
    /// </summary>
    public List<Log> collapsedLogs = new();
    public List<Log> currentLog = new();
    public List<Log> threadedLogs = new();
    /// <summary>
    /// Message first, then stack trace, leading to the entry in collapsedLogs that carries the
    /// count.
    /// </summary>
    public MultiKeyDictionary<string, string, Log> logsDic = new();
    public Dictionary<string, string> cachedString = new();

    public bool show;
    public bool collapse;
    public bool clearOnNewSceneLoaded;
    public bool showTime;
    public bool showScene;
    public bool showMemory;
    public bool showFps;
    public bool showGraph;
    public bool showLog = true;
    public bool showWarning = true;
    public bool showError = true;
    public bool showClearOnNewSceneLoadedButton = true;
    public bool showTimeButton = true;
    public bool showSceneButton = true;
    public bool showMemButton = true;
    public bool showFpsButton = true;
    public bool showSearchText = true;
    public bool showCopyButton = true;
    public bool showSaveButton = true;

    /// <summary>
    /// Counts entries of type Log, not the total; warnings and errors have counters of their own.
    /// </summary>
    public int numOfLogs;
    public int numOfLogsWarning;
    public int numOfLogsError;
    public int numOfCollapsedLogs;
    public int numOfCollapsedLogsWarning;
    public int numOfCollapsedLogsError;

    /// <summary>
    /// Both usage figures and maxSize are in megabytes. They are estimates by formula, not measured
    /// memory.
    /// </summary>
    public float logsMemUsage;
    public float graphMemUsage;
    public float gcTotalMemory;
    public float fps;
    public string? fpsText;
    public string filterText = string.Empty;
    public ReportView currentView = ReportView.Logs;
    public Vector2 size = new(21.5f, 21.5f);
    public float maxSize = 20f;
    public float scale;
    public Log? selectedLog;
    /// <summary>
    /// Index of the first row drawn, derived from scrollPosition.Y by UpdateStartIndex.
    /// </summary>
    public int startIndex;
    public Vector2 scrollPosition;
    public Vector2 scrollPosition2;
    public bool Initialized;
    public Images? images;

    private int _frames;
    private double _lastUpdate;
    private bool _firstTime = true;
    private bool _capturing;

    public float TotalMemUsage => logsMemUsage + graphMemUsage;

    /// <summary>Row height in GUI units: two cells, so a line of the default font fits.</summary>
    private float RowHeight => size.Y * 2f;

    public override void Initialize(params object[] args) => Initialize();

    public void Initialize()
    {
        if (Initialized)
        {
            return;
        }
        if (!_capturing)
        {
            // Subscribed before the settings are read, so lines logged during that step are queued
            // too. The _capturing flag prevents a second subscription, which would queue every
            // line twice.
            EngineLog.LogMessageReceivedThreaded += CaptureLogThreaded;
            _capturing = true;
        }
        images ??= Images.CreateDefault();
        ReadSettings(EnginePrefs.Current);
        Initialized = true;
    }

    public override void Shutdown()
    {
        if (_capturing)
        {
            // Unsubscribes before the settings are written, so lines logged while saving are no
            // longer queued.
            EngineLog.LogMessageReceivedThreaded -= CaptureLogThreaded;
            _capturing = false;
        }
        var prefs = EnginePrefs.Current;
        WriteSettings(prefs);
        prefs.Save();
    }

    public override void OnEnter()
    {
        EngineLog.Info("EnterReporter");
        show = true;
        scale = PhoneWidth.Factor(ScreenInfo.Width);
    }

    public override void OnLeave() => show = false;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // The fps text and the memory figure are set before draining, because AddSample copies
        // them into each sample. MeasureFps runs last, so a new rate reaches the samples from the
        // next update on.
        fpsText = fps.ToString("0.000", CultureInfo.InvariantCulture);
        gcTotalMemory = GC.GetTotalMemory(false) / 1024f / 1024f;
        UpdateStartIndex();
        DrainThreadedLogs();
        MeasureFps();
    }

    /// <summary>Any thread: queues the line for the main thread.</summary>
    public void CaptureLogThreaded(string condition, string stacktrace, EngineLogType type)
    {
        // The cast relies on _LogType having the engine's numbers. Nothing else of the page is
        // touched here, as its lists are not made for concurrent use.
        var log = new Log { logType = (_LogType)type, condition = condition, stacktrace = stacktrace };
        lock (threadedLogs)
        {
            threadedLogs.Add(log);
        }
    }

    /// <summary>Processes every queued line in arrival order, lines logged while doing so included.</summary>
    public void DrainThreadedLogs()
    {
        lock (threadedLogs)
        {
            // The lock is re-entrant, so a line logged by AddLog on this thread is appended during
            // the loop. Rereading Count picks it up, where foreach would throw. Other threads that
            // log wait until the drain ends.
            for (var i = 0; i < threadedLogs.Count; i++)
            {
                var log = threadedLogs[i];
                AddLog(log.condition, log.stacktrace, log.logType);
            }
            threadedLogs.Clear();
        }
    }

    public void AddLog(string condition, string stacktrace, _LogType type)
    {
        var internBytes = Intern(ref condition) + Intern(ref stacktrace);
        // The sample comes first: the entry takes the last position as its sampleId, and the
        // budget check needs the updated graphMemUsage.
        AddSample();
        var log = new Log { logType = type, condition = condition, stacktrace = stacktrace, sampleId = samples.Count - 1 };
        // The entry is charged each time, its texts only when new. With 64-bit references, a
        // message of 10 characters and a trace of 20 cost 76 + 72 = 148 bytes at first and 72 when
        // repeated.
        logsMemUsage += (internBytes + log.GetMemoryUsage()) / 1024f / 1024f;
        if (TotalMemUsage > maxSize)
        {
            // The line that breaks the budget is dropped as well: its sample is gone, so its
            // sampleId would point at nothing. Clearing before the notice lets the notice start
            // from zero usage.
            Clear();
            EngineLog.Info("Memory Usage Reach" + maxSize.ToString(CultureInfo.InvariantCulture) + " mb So It is Cleared");
            return;
        }
        var isNew = !logsDic.ContainsKey(condition, stacktrace);
        if (isNew)
        {
            collapsedLogs.Add(log);
            logsDic[condition][stacktrace] = log;
            CountCollapsed(type);
        }
        else
        {
            // Only the kept entry counts: after three arrivals it has count 3, while the two later
            // objects in logs stay at 1.
            logsDic[condition][stacktrace].count++;
        }
        CountAll(type);
        logs.Add(log);
        // Hidden lines have already been stored and counted, so CalculateCurrentLog can bring them
        // back. Under collapse a repeat gets no row, since the kept entry represents it.
        if ((collapse && !isNew) || !IsShown(log, LoweredFilter()))
        {
            return;
        }
        currentLog.Add(log);
        UpdateStartIndex();
        // Follows new lines only when the view is near the end. With a screen height of 1000 and
        // rows of 43 the margin is 17 rows: at 100 entries the list scrolls on from startIndex 83
        // and stays put at 60.
        if (startIndex >= currentLog.Count - (int)(ScreenInfo.Height * 0.75f / RowHeight))
        {
            scrollPosition.Y += RowHeight;
        }
    }

    /// <summary>A sample of now; our scenes have no build index, so a loaded scene counts as index 0 with its name.</summary>
    public void AddSample()
    {
        var scene = World.HasCurrent ? World.Current.Scenes.ActiveScene : null;
        samples.Add(new Sample
        {
            fps = fps,
            fpsText = fpsText ?? string.Empty,
            loadedScene = scene is null ? Sample.NoIndexedScene : (byte)0,
            sceneName = scene ?? string.Empty,
            time = (float)EngineTime.RealTimeSinceStartup,
            memory = gcTotalMemory,
        });
        // Recomputed from the number of samples rather than added up, so it stays in step with the
        // list.
        graphMemUsage = Sample.MemSize() * samples.Count / 1024f / 1024f;
    }

    /// <summary>
    /// Entries, samples, the lookup and the counters refer to one another and must be emptied
    /// together. The queue stays untouched because AddLog can call this in the middle of a drain,
    /// when later lines are still waiting. The shared texts in cachedString are kept too, so they
    /// are not charged again.
    /// </summary>
    public void Clear()
    {
        logs.Clear();
        collapsedLogs.Clear();
        currentLog.Clear();
        logsDic.Clear();
        samples.Clear();
        selectedLog = null;
        logsMemUsage = graphMemUsage = 0f;
        numOfLogs = numOfLogsWarning = numOfLogsError = 0;
        numOfCollapsedLogs = numOfCollapsedLogsWarning = numOfCollapsedLogsError = 0;
        GC.Collect();
    }

    /// <summary>Rebuilds the shown list after a change of collapse or a filter, and scrolls to the selected entry.</summary>
    public void CalculateCurrentLog()
    {
        var filter = LoweredFilter();
        currentLog.Clear();
        currentLog.AddRange((collapse ? collapsedLogs : logs).Where(log => IsShown(log, filter)));
        if (selectedLog is null)
        {
            return;
        }
        var index = currentLog.IndexOf(selectedLog);
        // After collapse is switched on, the selected entry may be a repeat that is missing from
        // the collapsed list; the kept entry of the same pair is then used. Checking first keeps
        // the indexer from adding an empty inner map.
        if (index < 0 && logsDic.ContainsKey(selectedLog.condition, selectedLog.stacktrace))
        {
            index = currentLog.IndexOf(logsDic[selectedLog.condition][selectedLog.stacktrace]);
        }
        if (index >= 0)
        {
            // Puts the entry in the top row: index 12 with rows of 43 gives 516. When it is
            // filtered out, the scroll position stays as it was.
            scrollPosition.Y = index * RowHeight;
        }
    }

    /// <summary>
    /// The upper bound is Count, not Count - 1, so an empty list gives 0. A scroll position of 100
    /// with rows of 43 gives row 2.
    /// </summary>
    public void UpdateStartIndex() => startIndex = Math.Clamp((int)(scrollPosition.Y / RowHeight), 0, currentLog.Count);

    /// <summary>The selected entry's message, two line breaks and its trace; "No log selected" without one.</summary>
    public string CopyText() =>
        selectedLog is null ? NoLogSelected : selectedLog.condition + Environment.NewLine + Environment.NewLine + selectedLog.stacktrace;

    /// <summary>Writes every processed entry to "logs.txt" in the persistent folder through a temporary file;
    /// a file error is logged, never thrown.</summary>
    public void SaveLogs()
    {
        var path = AppFolders.PersistentDataPath + "/" + SaveFileName;
        EngineLog.Info("Saving logs to " + path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Encoded without a byte order mark. The catch below covers I/O and access errors;
            // other exceptions pass through.
            AtomicFile.Write(path, new UTF8Encoding(false).GetBytes(SavedText()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("ReporterWindow: cannot save " + path + ": " + e.Message);
        }
    }

    private string SavedText()
    {
        var text = new StringBuilder();
        // Reads logs, not currentLog, so filters and collapse have no effect on the file and
        // repeats are written out one by one.
        foreach (var log in logs)
        {
            text.Append(log.logType).Append('\n').Append(log.condition).Append('\n').Append(log.stacktrace).Append(Environment.NewLine);
        }
        return text.ToString();
    }

    /// <summary>Uses the kept instance of the text; bytes a new text costs.</summary>
    private int Intern(ref string text)
    {
        if (cachedString.TryGetValue(text, out var kept))
        {
            text = kept;
            return 0;
        }
        // Key and value are the same instance, which lets a later equal string be swapped for this
        // one.
        cachedString.Add(text, text);
        return (text.Length == 0 ? 0 : 2 * text.Length) + IntPtr.Size;
    }

    private string LoweredFilter() => filterText.ToLowerInvariant();

    /// <summary>
    /// The caller lowers the filter once per pass. It is matched against the message, not the
    /// trace: "net" finds "Network lost".
    /// </summary>
    private bool IsShown(Log log, string loweredFilter) =>
        IsTypeShown(log.logType) && (loweredFilter.Length == 0 || log.condition.ToLowerInvariant().Contains(loweredFilter, StringComparison.Ordinal));

    /// <summary>
    /// Errors, asserts and exceptions share one switch. An unknown type is shown regardless of the
    /// switches and counted as an error by Classify.
    /// </summary>
    private bool IsTypeShown(_LogType type) => type switch
    {
        _LogType.Warning => showWarning,
        _LogType.Log => showLog,
        _LogType.Error or _LogType.Assert or _LogType.Exception => showError,
        _ => true,
    };

    private void CountAll(_LogType type)
    {
        switch (Classify(type))
        {
            case _LogType.Warning: numOfLogsWarning++; break;
            case _LogType.Log: numOfLogs++; break;
            default: numOfLogsError++; break;
        }
    }

    /// <summary>
    /// Called for the first entry of a pair only, whereas CountAll runs for each stored entry.
    /// </summary>
    private void CountCollapsed(_LogType type)
    {
        switch (Classify(type))
        {
            case _LogType.Warning: numOfCollapsedLogsWarning++; break;
            case _LogType.Log: numOfCollapsedLogs++; break;
            default: numOfCollapsedLogsError++; break;
        }
    }

    private static _LogType Classify(_LogType type) => type is _LogType.Warning or _LogType.Log ? type : _LogType.Error;

    private void MeasureFps()
    {
        var now = EngineTime.RealTimeSinceStartup;
        if (_firstTime)
        {
            _firstTime = false;
        }
        else
        {
            _frames++;
            var elapsed = now - _lastUpdate;
            // Returning without a reset lets frames and time add up until both limits are passed.
            // A steady 60 fps reports after 16 frames; at 20 fps the frame limit holds it until
            // frame 11, after 0.55 seconds.
            if (elapsed <= UpdateInterval || _frames <= RequiredFrames)
            {
                return;
            }
            fps = (float)(_frames / elapsed);
        }
        // Also reached by the first call, which has no earlier time to measure from and merely
        // starts the interval.
        _lastUpdate = now;
        _frames = 0;
    }
}
