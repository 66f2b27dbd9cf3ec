/*
 * Restores, edits and saves the console's layout. Initialize reads the stored values, or defaults,
 * into private fields and applies them to the live DebuggerSystem. Drawing changes only that
 * system, and OnUpdate compares it with the fields and writes what differs, so dragging, sliders,
 * presets and the reset button all reach the preferences by one route. These three steps need a
 * live DebuggerSystem and throw without one.
 */
using System.Globalization;
using Platform.Files;
using Platform.Gui;
using Platform.Hosting;
using Platform.Logging;

namespace GameFramework.Debugger;

/// <summary>The page "Other/Settings": the console's size and scale, its layout kept in the engine preferences.</summary>
public sealed class SettingsWindow : ScrollableDebuggerWindowBase
{
    /// <summary>
    /// Saved layouts are found by these names; after a rename the old value is no longer read and
    /// the default applies.
    /// </summary>
    public const string IconXKey = "Debugger.Icon.X";
    public const string IconYKey = "Debugger.Icon.Y";
    public const string WindowXKey = "Debugger.Window.X";
    public const string WindowYKey = "Debugger.Window.Y";
    public const string WindowWidthKey = "Debugger.Window.Width";
    public const string WindowHeightKey = "Debugger.Window.Height";
    public const string WindowScaleKey = "Debugger.Window.Scale";
    public const float MinScale = 0.5f;
    public const float MaxScale = 4f;
    public const float ScaleStep = 0.01f;
    public const float MinSize = 100f;

    private const float ElementHeight = 40f;
    private static readonly float[] s_presetScales = [0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f];

    /// <summary>
    /// The values last read from or written to the preferences, which let OnUpdate detect a change
    /// without querying them again.
    /// </summary>
    private float _iconX;
    private float _iconY;
    private float _windowX;
    private float _windowY;
    private float _windowWidth;
    private float _windowHeight;
    private float _windowScale;

    private static DebuggerSystem Owner => DebuggerSystem.I ?? throw new GameFrameworkException("Debugger system is invalid.");

    public override void Initialize(params object[] args)
    {
        var prefs = EnginePrefs.Current;
        var system = Owner;
        var icon = DebuggerSystem.DefaultIconRect;
        var window = DebuggerSystem.DefaultWindowRect;
        _iconX = prefs.GetFloat(IconXKey, icon.X);
        _iconY = prefs.GetFloat(IconYKey, icon.Y);
        _windowX = prefs.GetFloat(WindowXKey, window.X);
        _windowY = prefs.GetFloat(WindowYKey, window.Y);
        _windowWidth = prefs.GetFloat(WindowWidthKey, window.Width);
        _windowHeight = prefs.GetFloat(WindowHeightKey, window.Height);
        // Falls back to the system's current scale, not a constant, so a scale set before this
        // page was registered survives when nothing is stored.
        _windowScale = prefs.GetFloat(WindowScaleKey, system.WindowScale);
        system.WindowScale = _windowScale;
        // Only the icon's position is stored; its width and height come from the default.
        system.IconRect = new GuiRect(_iconX, _iconY, icon.Width, icon.Height);
        system.WindowRect = new GuiRect(_windowX, _windowY, _windowWidth, _windowHeight);
        EngineLog.Info("Debugger window rect: " + system.WindowRect);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        var system = Owner;
        var prefs = EnginePrefs.Current;
        Store(prefs, IconXKey, ref _iconX, system.IconRect.X);
        Store(prefs, IconYKey, ref _iconY, system.IconRect.Y);
        Store(prefs, WindowXKey, ref _windowX, system.WindowRect.X);
        Store(prefs, WindowYKey, ref _windowY, system.WindowRect.Y);
        Store(prefs, WindowWidthKey, ref _windowWidth, system.WindowRect.Width);
        Store(prefs, WindowHeightKey, ref _windowHeight, system.WindowRect.Height);
        Store(prefs, WindowScaleKey, ref _windowScale, system.WindowScale);
    }

    /// <summary>A size row's result, clamped with the lower bound applied first.</summary>
    public static float ClampSize(float value, float upper) => MathF.Min(MathF.Max(value, MinSize), upper);

    public static float ClampScale(float value) => Math.Clamp(value, MinScale, MaxScale);

    protected override void DrawScrollableWindow()
    {
        var system = Owner;
        Gui.Label("<b>Window Settings</b>");
        Gui.BeginVertical(style: system.m_Skin.Box);
        Gui.BeginHorizontal();
        Gui.Label("Position:", GuiSize.OfWidth(60f));
        Gui.Label("Drag window caption to move position.");
        Gui.EndHorizontal();
        var rect = system.WindowRect;
        // On a screen 1080 wide the limit is 1060, so the default full-width window shrinks to
        // 1060 as soon as this page is drawn, even if no control is touched.
        var width = ClampSize(SliderRow("Width:", rect.Width, 1f, MinSize, ScreenInfo.Width - 20f), ScreenInfo.Width - 20f);
        if (width != rect.Width)
        {
            system.WindowRect = rect with { Width = width };
        }
        // Read again because the width step may have replaced the rectangle; building on the old
        // copy would undo the new width.
        rect = system.WindowRect;
        var height = ClampSize(SliderRow("Height:", rect.Height, 1f, MinSize, ScreenInfo.Height - 20f), ScreenInfo.Height - 20f);
        if (height != rect.Height)
        {
            system.WindowRect = rect with { Height = height };
        }
        // Clamped here because a held "+" adds its step after the slider: from 4 it returns 4.01,
        // which becomes 4 again.
        var scale = ClampScale(SliderRow("Scale:", system.WindowScale, ScaleStep, MinScale, MaxScale));
        if (scale != system.WindowScale)
        {
            system.WindowScale = scale;
        }
        DrawPresetScales(system);
        if (Gui.Button("Reset Layout", GuiSize.OfHeight(30f)))
        {
            system.ResetLayout();
        }
        Gui.EndVertical();
    }

    private static void Store(EnginePrefs prefs, string key, ref float kept, float value)
    {
        // Exact float comparison works because kept is a plain copy of the last value, and an
        // unchanged layout then costs no write per frame.
        if (value == kept)
        {
            return;
        }
        kept = value;
        prefs.SetFloat(key, value);
    }

    /// <summary>Label, "-", slider, "+": a held "-" lowers the value given to the slider, a held "+" raises its result.</summary>
    private static float SliderRow(string label, float value, float step, float min, float max)
    {
        Gui.BeginHorizontal();
        Gui.Label(label, GuiSize.Fixed(60f, ElementHeight));
        // With value 300 and step 1, a held "-" hands 299 to the slider, while a held "+" adds 1
        // to what the slider returns. The step repeats on each draw that reports the button held.
        var minus = Gui.RepeatButton("-", GuiSize.Fixed(30f, ElementHeight));
        var slid = Gui.Slider(minus ? value - step : value, min, max, new GuiSize(Height: ElementHeight, ExpandWidth: true));
        var plus = Gui.RepeatButton("+", GuiSize.Fixed(30f, ElementHeight));
        Gui.EndHorizontal();
        return plus ? slid + step : slid;
    }

    private static void DrawPresetScales(DebuggerSystem system)
    {
        Gui.BeginHorizontal();
        // Presets are applied without a clamp, as they all lie between MinScale and MaxScale; one
        // outside would be pulled back at the next draw of this page.
        foreach (var preset in s_presetScales)
        {
            if (Gui.Button(preset.ToString("0.0", CultureInfo.InvariantCulture) + "x", GuiSize.OfHeight(60f)))
            {
                system.WindowScale = preset;
            }
        }
        Gui.EndHorizontal();
    }
}
