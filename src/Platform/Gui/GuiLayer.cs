using System.Runtime.CompilerServices;
using Platform.Rendering;

namespace Platform.Gui;

/// <summary>
/// The world's immediate-mode GUI: callbacks registered here draw, through <see cref="Gui"/>, once a frame after the
/// world and the UI canvases, in registration order. Nothing of the toolkit runs while none is registered. When the
/// toolkit wants the pointer or the keyboard, that frame's input is kept from the game. Headless, the same pass runs
/// without drawing, and tests read what it drew from <see cref="DrawnTexts"/> and <see cref="ClipRectangles"/>.
/// </summary>
public sealed class GuiLayer : IDisposable
{
    private readonly List<Action> _callbacks = new();

    /// <summary>Beside each callback, whether it has anything to show; null when it always may.</summary>
    private readonly List<Func<bool>?> _shows = new();
    private readonly Rgba?[] _colours = new Rgba?[Enum.GetValues<GuiColour>().Length];
    private GuiSession? _session;
    private bool _failed;

    /// <summary>Whether the toolkit's native library loads on this machine; without it the GUI draws nothing.</summary>
    public static bool IsAvailable => GuiToolkit.Loads;

    /// <summary>Whether any callback is registered.</summary>
    public bool HasCallbacks => _callbacks.Count > 0;

    /// <summary>Whether this frame's pointer belongs to the GUI (over a window, or dragging a control).</summary>
    public bool WantsPointer { get; private set; }

    /// <summary>Whether this frame's keys and typing belong to the GUI (a text field has the focus).</summary>
    public bool WantsKeyboard { get; private set; }

    /// <summary>The texts the last pass drew, in drawing order.</summary>
    public IReadOnlyList<GuiDrawnText> DrawnTexts => (IReadOnlyList<GuiDrawnText>?)_session?.Texts ?? [];

    /// <summary>The clip rectangle of each of the last pass's draw commands, in window pixels from the top left.</summary>
    public IReadOnlyList<GuiRect> ClipRectangles => (IReadOnlyList<GuiRect>?)_session?.ClipRectangles ?? [];

    /// <summary>How many passes have run.</summary>
    public int PassCount { get; private set; }

    /// <summary>
    /// Adds a callback; it draws in every pass from the next frame on, after those added before it. With
    /// <paramref name="shows"/>, the toolkit (its context and font atlas, tens of megabytes) starts only once a
    /// callback has something to show, so a console that stays shut costs nothing.
    /// </summary>
    public void Register(Action draw, Func<bool>? shows = null)
    {
        if (!_callbacks.Contains(draw))
        {
            _callbacks.Add(draw);
            _shows.Add(shows);
        }
    }

    public void Unregister(Action draw)
    {
        var index = _callbacks.IndexOf(draw);
        if (index >= 0)
        {
            _callbacks.RemoveAt(index);
            _shows.RemoveAt(index);
        }
    }

    /// <summary>Sets one colour of the GUI's look; it holds from the next pass on.</summary>
    public void SetColour(GuiColour colour, Rgba value)
    {
        _colours[(int)colour] = value;
        _session?.ApplyColour(colour, value);
    }

    /// <summary>The colour of the look: one set in code, or the toolkit's default.</summary>
    public Rgba GetColour(GuiColour colour) =>
        _colours[(int)colour] ?? _session?.ReadColour(colour) ?? Rgba.Clear;

    /// <summary>The colours of the last pass's vertices inside a rectangle (window pixels), for tests.</summary>
    internal HashSet<Rgba32> ColoursDrawnIn(GuiRect rect) => _session?.ColoursDrawnIn(rect) ?? [];

    /// <summary>The session the renderer draws; null while the GUI is idle or unavailable.</summary>
    internal GuiSession? Session => _session;

    /// <summary>Feeds this frame's input to the toolkit and keeps it from the game when the GUI wants it.</summary>
    internal void TakeInput()
    {
        WantsPointer = false;
        WantsKeyboard = false;
        if (!HasCallbacks || (_session is null && !AnyShows()) || OpenSession() is not { } session)
        {
            return;
        }
        (WantsPointer, WantsKeyboard) = session.BeginFrame();
        if (WantsPointer || WantsKeyboard)
        {
            Input.EngineInput.Withhold();
        }
    }

    /// <summary>Runs the frame's callbacks between the toolkit's new frame and its render.</summary>
    internal void RunPass()
    {
        if (_session is not null)
        {
            RunSessionPass(_session);
        }
    }

    // Apart, so a frame without a session never loads the toolkit's assembly for the session's layout.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RunSessionPass(GuiSession session)
    {
        if (session.FrameBegun)
        {
            session.RunPass(_callbacks);
            PassCount++;
        }
    }

    public void Dispose()
    {
        _session?.Dispose();
        _session = null;
    }

    private bool AnyShows()
    {
        foreach (var shows in _shows)
        {
            if (shows is null || shows())
            {
                return true;
            }
        }
        return false;
    }

    private GuiSession? OpenSession()
    {
        if (_session is not null || _failed)
        {
            return _session;
        }
        if (!IsAvailable)
        {
            _failed = true;
            return null;
        }
        _session = new GuiSession();
        for (var i = 0; i < _colours.Length; i++)
        {
            if (_colours[i] is { } colour)
            {
                _session.ApplyColour((GuiColour)i, colour);
            }
        }
        return _session;
    }
}
