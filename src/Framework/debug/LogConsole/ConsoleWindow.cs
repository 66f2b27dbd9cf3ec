/*
 * Catches engine log lines through an event, keeps them in a bounded queue of pooled nodes and
 * draws them as a list with a trace pane below. Initialize subscribes and loads the switches,
 * OnUpdate saves switches that changed, and Shutdown unsubscribes and empties the queue. Filters
 * act only while drawing, so hidden lines are still kept and counted. The queue and the selected
 * node are shared by capture, drawing and clearing, and a node leaves the queue only through
 * Release, which keeps the selection from pointing at a pooled object.
 */
using System.Globalization;
using System.Numerics;
using Platform.Files;
using Platform.Gui;
using Platform.Input;
using Platform.Logging;
using Platform.Rendering;
using Platform.Text;

namespace GameFramework.Debugger;

/// <summary>
/// A console page of the last hundred engine lines as filterable rows, with counts by type, a lock to the end and
/// the selected line's trace with a copy button. Its switches live in the engine preferences.
/// </summary>
public sealed class ConsoleWindow : IDebuggerWindow
{
    /// <summary>
    /// These keys name the saved settings, so renaming one makes its switch start again from the
    /// default, on.
    /// </summary>
    public const string LockScrollKey = "Debugger.Console.LockScroll";
    public const string InfoFilterKey = "Debugger.Console.InfoFilter";
    public const string WarningFilterKey = "Debugger.Console.WarningFilter";
    public const string ErrorFilterKey = "Debugger.Console.ErrorFilter";
    public const string FatalFilterKey = "Debugger.Console.FatalFilter";

    private readonly Queue<LogNode> _logNodes = new();
    private readonly Switch _lockScroll = new(LockScrollKey);
    private readonly Switch _infoFilter = new(InfoFilterKey);
    private readonly Switch _warningFilter = new(WarningFilterKey);
    private readonly Switch _errorFilter = new(ErrorFilterKey);
    private readonly Switch _fatalFilter = new(FatalFilterKey);
    private LogNode? _selectedNode;
    private Vector2 _logScrollPosition;
    private Vector2 _stackScrollPosition;

    /// <summary>
    /// Applied when the next line arrives, not when set: lowering it from 100 to 50 on a full queue
    /// leaves 100 rows until then.
    /// </summary>
    public int MaxLine { get; set; } = 100;

    public bool LockScroll { get => _lockScroll.Value; set => _lockScroll.Value = value; }

    public bool InfoFilter { get => _infoFilter.Value; set => _infoFilter.Value = value; }

    public bool WarningFilter { get => _warningFilter.Value; set => _warningFilter.Value = value; }

    public bool ErrorFilter { get => _errorFilter.Value; set => _errorFilter.Value = value; }

    public bool FatalFilter { get => _fatalFilter.Value; set => _fatalFilter.Value = value; }

    public int InfoCount { get; private set; }

    public int WarningCount { get; private set; }

    public int ErrorCount { get; private set; }

    public int FatalCount { get; private set; }

    public Rgba32 InfoColor { get; set; } = new(255, 255, 255, 255);

    public Rgba32 WarningColor { get; set; } = new(255, 235, 4, 255);

    public Rgba32 ErrorColor { get; set; } = new(255, 0, 0, 255);

    public Rgba32 FatalColor { get; set; } = new(178, 51, 51, 255);

    public float ElementHeight => 50f;

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyCollection<LogNode> LogNodes => _logNodes;

    public LogNode? SelectedNode => _selectedNode;

    public void Initialize(params object[] args)
    {
        EngineLog.LogMessageReceived += OnLogMessageReceived;
        var prefs = EnginePrefs.Current;
        foreach (var entry in Switches())
        {
            entry.Read(prefs);
        }
    }

    public void Shutdown()
    {
        // Unsubscribing comes before clearing so that no line is queued after the nodes have gone
        // back to the pool.
        EngineLog.LogMessageReceived -= OnLogMessageReceived;
        ClearNodes();
    }

    public void OnEnter() => EngineLog.Info("OnEnter");

    public void OnLeave() { }

    /// <summary>Writes only the switches that changed since they were last written.</summary>
    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        var prefs = EnginePrefs.Current;
        foreach (var entry in Switches())
        {
            entry.WriteIfChanged(prefs);
        }
    }

    public void OnLogMessageReceived(string logMessage, string stackTrace, EngineLogType logType)
    {
        // Asserts are stored as errors, so they share the error count, filter and colour, and the
        // switches over the type need no case for them.
        var type = logType == EngineLogType.Assert ? EngineLogType.Error : logType;
        _logNodes.Enqueue(LogNode.Create(type, logMessage, stackTrace));
        // A loop rather than a single removal, because MaxLine may have been lowered: with 100
        // kept and a new limit of 50, the next line makes 101 and 51 are released.
        while (_logNodes.Count > MaxLine)
        {
            Release(_logNodes.Dequeue());
        }
    }

    public void RefreshCount()
    {
        // Counting afresh from the queue means dropped and cleared lines need no bookkeeping. The
        // figures hold as of the last call, and exceptions are the ones counted as fatal.
        InfoCount = WarningCount = ErrorCount = FatalCount = 0;
        foreach (var node in _logNodes)
        {
            switch (node.LogType)
            {
                case EngineLogType.Log: InfoCount++; break;
                case EngineLogType.Warning: WarningCount++; break;
                case EngineLogType.Error: ErrorCount++; break;
                case EngineLogType.Exception: FatalCount++; break;
            }
        }
    }

    /// <summary>
    /// The largest int asks for everything kept, since the number of lines to skip then falls below
    /// zero and is raised to 0.
    /// </summary>
    public void GetRecentLogs(List<LogNode>? results) => GetRecentLogs(results, int.MaxValue);

    /// <summary>The last <paramref name="count"/> lines, oldest first.</summary>
    public void GetRecentLogs(List<LogNode>? results, int count)
    {
        // A null list or a count below 1 is logged and the method returns before touching the
        // list, so earlier contents stay.
        if (results is null)
        {
            CLog.Error("Results is invalid.");
            return;
        }
        if (count <= 0)
        {
            CLog.Error("Count is invalid.");
            return;
        }
        results.Clear();
        // With 100 lines kept and a count of 30, the first 70 are skipped. The list receives the
        // page's own pooled nodes, not copies, so an entry is good only until the queue releases
        // it.
        results.AddRange(_logNodes.Skip(Math.Max(0, _logNodes.Count - count)));
    }

    /// <summary>The selected line's message, two line breaks and its trace, as "COPY" puts them on the clipboard.</summary>
    public static string CopyText(LogNode node) =>
        Utility.Text.Format("{0}{2}{2}{1}", node.LogMessage, node.StackTrack, Environment.NewLine);

    public string RowText(LogNode node)
    {
        // The invariant culture keeps the colons as separators: a line "Ready" from frame 310
        // reads "[09:05:07.042][310] Ready".
        var time = node.LogTime.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        if (node.LogType == EngineLogType.Log)
        {
            return Utility.Text.Format("[{0}][{1}] {2}", time, node.LogFrameCount, node.LogMessage);
        }
        return Utility.Text.Format("<color=#{0}>[{1}][{2}] {3}</color>", DebuggerText.ColourDigits(ColourOf(node.LogType)), time, node.LogFrameCount, node.LogMessage);
    }

    /// <summary>Selects the row's node when its toggle comes back on; a toggle turned off leaves nothing selected.</summary>
    public void OnRowToggled(LogNode node, bool on)
    {
        // Only a newly chosen line sends the trace pane back to its top; choosing the same one
        // again keeps the scroll position.
        if (on && !ReferenceEquals(node, _selectedNode))
        {
            _stackScrollPosition = Vector2.Zero;
        }
        // Turning off a row that is not the selected one leaves the selection alone.
        _selectedNode = on ? node : ReferenceEquals(node, _selectedNode) ? null : _selectedNode;
    }

    public void OnDraw()
    {
        // Must run before the buttons, whose captions print the counts. After "Clear All" the
        // captions of that same pass still show the old figures.
        RefreshCount();
        DrawButtons();
        var skin = DebuggerSystem.I?.m_Skin ?? DebuggerSkin.Default;
        Gui.BeginVertical(style: skin.Box);
        // Drawn before the trace pane, so a row clicked in this pass is the one whose trace
        // appears below.
        DrawLogList();
        Gui.EndVertical();
        Gui.BeginVertical(style: skin.Box);
        DrawStack();
        Gui.EndVertical();
    }

    private void DrawButtons()
    {
        Gui.BeginHorizontal();
        if (Gui.Button("Clear All", GuiSize.Fixed(100f, ElementHeight)))
        {
            ClearNodes();
        }
        Gui.FlexibleSpace();
        LockScroll = Gui.Toggle(LockScroll, "Lock Scroll", GuiSize.Fixed(120f, ElementHeight));
        InfoFilter = Gui.Toggle(InfoFilter, Utility.Text.Format("Info ({0})", InfoCount), GuiSize.Fixed(90f, ElementHeight));
        WarningFilter = Gui.Toggle(WarningFilter, Utility.Text.Format("Warning ({0})", WarningCount), GuiSize.Fixed(120f, ElementHeight));
        ErrorFilter = Gui.Toggle(ErrorFilter, Utility.Text.Format("Error ({0})", ErrorCount), GuiSize.Fixed(120f, ElementHeight));
        Gui.EndHorizontal();
    }

    private void DrawLogList()
    {
        if (LockScroll)
        {
            // Set on every draw while the lock is on, so a position the user scrolled to is
            // replaced by one past the end.
            _logScrollPosition.Y = float.MaxValue;
        }
        _logScrollPosition = Gui.BeginScrollView(_logScrollPosition);
        var anySelected = false;
        // The body must leave the queue unchanged, since enumerating a Queue throws once it has
        // been modified.
        foreach (var node in _logNodes)
        {
            if (!IsShown(node.LogType))
            {
                continue;
            }
            var selected = ReferenceEquals(node, _selectedNode);
            // Toggles print marks, so a row takes its type's colour from its style.
            var on = Gui.Toggle(selected, RichText.Strip(RowText(node)), style: RowStyle(node.LogType));
            if (on != selected)
            {
                OnRowToggled(node, on);
            }
            anySelected |= on;
        }
        // No drawn row is on, for instance because the selected line's type was just filtered out,
        // so the trace pane empties too.
        if (!anySelected)
        {
            _selectedNode = null;
        }
        Gui.EndScrollView();
    }

    private void DrawStack()
    {
        _stackScrollPosition = Gui.BeginScrollView(_stackScrollPosition, GuiSize.OfHeight(100f));
        if (_selectedNode is { } node)
        {
            Gui.BeginHorizontal();
            Gui.Label(Utility.Text.Format("<color=#{0}><b>{1}</b></color>", DebuggerText.ColourDigits(ColourOf(node.LogType)), node.LogMessage), GuiSize.Expand);
            if (Gui.Button("COPY", GuiSize.Fixed(60f, 30f)))
            {
                PlatformClipboard.Text = CopyText(node);
            }
            Gui.EndHorizontal();
            Gui.Label(node.StackTrack, GuiSize.Expand);
        }
        Gui.EndScrollView();
    }

    private GuiStyle RowStyle(EngineLogType type) => new() { TextColour = ToRgba(ColourOf(type)), WordWrap = false };

    private static Rgba ToRgba(Rgba32 colour) => Rgba.FromBytes(colour.R, colour.G, colour.B, colour.A);

    private bool IsShown(EngineLogType type) => type switch
    {
        EngineLogType.Log => InfoFilter,
        EngineLogType.Warning => WarningFilter,
        EngineLogType.Error => ErrorFilter,
        EngineLogType.Exception => FatalFilter,
        _ => true,
    };

    private Rgba32 ColourOf(EngineLogType type) => type switch
    {
        EngineLogType.Log => InfoColor,
        EngineLogType.Warning => WarningColor,
        EngineLogType.Error => ErrorColor,
        EngineLogType.Exception => FatalColor,
        _ => new Rgba32(255, 255, 255, 255),
    };

    private void ClearNodes()
    {
        // Nodes are taken out one by one because clearing the queue directly would not return them
        // to the pool.
        while (_logNodes.Count > 0)
        {
            Release(_logNodes.Dequeue());
        }
    }

    private void Release(LogNode node)
    {
        // The selection goes first: the pool may hand this same object out for a later line, and
        // the trace pane would then show that line as the selected one.
        if (ReferenceEquals(node, _selectedNode))
        {
            _selectedNode = null;
        }
        ReferencePool.Release(node);
    }

    /// <summary>
    /// Loading and saving both walk this list, so a new switch left out of it would be neither read
    /// nor written.
    /// </summary>
    private IEnumerable<Switch> Switches() => [_lockScroll, _infoFilter, _warningFilter, _errorFilter, _fatalFilter];

    /// <summary>A switch kept in the preferences as 1 or 0, with the value last written.</summary>
    private sealed class Switch(string key)
    {
        /// <summary>
        /// Starts equal to Value, so an untouched switch writes nothing.
        /// </summary>
        private bool _written = true;

        public bool Value { get; set; } = true;

        /// <summary>
        /// A missing key reads as on, and a stored number other than 1 as off. Setting both values
        /// together keeps the load from causing a write.
        /// </summary>
        public void Read(EnginePrefs prefs) => Value = _written = prefs.GetInt(key, 1) == 1;

        public void WriteIfChanged(EnginePrefs prefs)
        {
            // A switch flipped and flipped back between two updates matches again and is not
            // written.
            if (Value == _written)
            {
                return;
            }
            _written = Value;
            prefs.SetInt(key, Value ? 1 : 0);
        }
    }
}
