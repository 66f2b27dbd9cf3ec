/*
 * Draws an immediate-mode window through a callback registered only while the component is
 * enabled. Draw sets the scale and hands the window to DrawContent, where each control takes its
 * current value and returns the new one. The fields therefore carry all state from one pass to the
 * next.
 */
using System.Globalization;
using System.Numerics;
using Platform.Bundles;
using Platform.Gui;
using Platform.Hosting;
using Platform.Scene;

namespace Proj_Pelloway.Showcase;

/// <summary>Draws the GUI scene's sample window while it is enabled.</summary>
public sealed class GuiSample : Component
{
    private static readonly string[] s_tabs = ["Rows 行", "Controls 控件", "About"];
    private static readonly string[] s_rowTitles = Enumerable.Range(1, 50).Select(i => string.Create(CultureInfo.InvariantCulture, $"Row {i:00}")).ToArray();

    private static readonly GuiStyle s_box = new() { Background = Platform.Rendering.Rgba.FromBytes(44, 56, 82) };

    /// <summary>A small swatch drawn beside every tenth row, to show images beside text.</summary>
    private static readonly TextureImage s_swatch = new("gui swatch", 2, 2, [255, 200, 60, 255, 240, 80, 90, 255, 60, 165, 245, 255, 76, 195, 90, 255]);

    private GuiRect _window = GuiScene.WindowRect;
    private Vector2 _scroll;
    private int _tab;
    private bool _locked;
    private float _volume = 0.5f;
    private string _text = "Type or paste here";

    protected override void OnEnabled()
    {
        World.Current.Gui.SetColour(GuiColour.WindowBackground, GuiScene.WindowColour);
        World.Current.Gui.Register(Draw);
    }

    /// <summary>
    /// Pairs with the registration in OnEnabled; the same method on the same instance gives an
    /// equal delegate.
    /// </summary>
    protected override void OnDisabled() => World.Current.Gui.Unregister(Draw);

    private void Draw()
    {
        // Maps the 720-unit layout to the real width: 1080 pixels give a scale of 1.5.
        Gui.Scale = ScreenInfo.Width / 720f;
        _window = Gui.Window(0, _window, DrawContent, "GUI 调试");
        // Put back to 1 so that whatever draws next is not scaled by this window.
        Gui.Scale = 1f;
    }

    private void DrawContent(int id)
    {
        _tab = Gui.TabRow(_tab, s_tabs, GuiSize.OfHeight(40));
        Gui.Label(GuiScene.ChineseLineRect, GuiScene.ChineseLine);
        // The label above sits in a fixed rectangle, so this leaves room for it in the flowing
        // layout.
        Gui.Space(44);
        Gui.BeginHorizontal(style: s_box);
        _locked = Gui.Toggle(_locked, "Keep at the end");
        // Drawn before the slider, so it shows the volume from before this pass's change.
        Gui.Label(string.Create(CultureInfo.InvariantCulture, $"Volume {_volume * 100f:0}%"), GuiSize.OfWidth(160));
        _volume = Gui.Slider(_volume, 0f, 1f, GuiSize.Expand);
        Gui.EndHorizontal();
        _text = Gui.TextField(_text);
        // While locked, a target far past the last row replaces the stored position, holding the
        // view at the end.
        _scroll = Gui.BeginScrollView(_locked ? new Vector2(0f, float.MaxValue) : _scroll);
        for (var i = 0; i < s_rowTitles.Length; i++)
        {
            Gui.BeginHorizontal();
            // The index starts at zero, so swatches fall on Row 01, 11, 21, 31 and 41.
            Gui.Label(s_rowTitles[i], GuiSize.OfWidth(120), image: i % 10 == 0 ? s_swatch : null);
            Gui.Label(i % 5 == 0 ? "<color=yellow>highlighted</color> value" : s_tabs[_tab], GuiSize.Expand);
            Gui.EndHorizontal();
        }
        Gui.EndScrollView();
    }
}
