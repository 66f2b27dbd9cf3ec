using Platform.Templates;
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The surface UI graphics below it are drawn on. A root canvas covers the screen (its rectangle is the screen
/// divided by the scale factor, its transform scales back up); a nested canvas that overrides sorting starts a
/// draw batch of its own, ordered by (sorting layer, sorting order), then by hierarchy.
/// </summary>
public sealed class UiCanvas : Component
{
    private float _scaleFactor = 1f;

    public CanvasMode Mode { get; set; } = CanvasMode.Overlay;

    /// <summary>The camera a camera-mode canvas is drawn with.</summary>
    public ViewCamera? WorldCamera { get; set; }

    public float PlaneDistance { get; set; } = 100f;

    /// <summary>A nested canvas with this set sorts on its own instead of drawing within its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    public string SortingLayerName { get; set; } = SortingLayers.Default;

    [TemplateDerived]
    public int SortingLayerId
    {
        get => SortingLayers.IdOf(SortingLayerName);
        set => SortingLayerName = SortingLayers.NameOf(value);
    }

    public int SortingOrder { get; set; }

    public UiChannels AdditionalChannels { get; set; }

    /// <summary>True when no active canvas lies above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    public UiCanvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>Whether this canvas draws as a batch of its own (a root, or a nested canvas that overrides sorting).</summary>
    public bool SortsOnItsOwn => IsRootCanvas || OverrideSorting;

    /// <summary>The canvas whose sorting this one's graphics follow.</summary>
    public UiCanvas SortingCanvas => SortsOnItsOwn ? this : ParentCanvas!.SortingCanvas;

    public int SortingLayerIndex => SortingLayers.IndexOf(SortingCanvas.SortingLayerName);

    public int EffectiveSortingOrder => SortingCanvas.SortingOrder;

    /// <summary>Canvas units to screen pixels: the scaler's answer for a root canvas, the root's for a nested one.</summary>
    [TemplateDerived]
    public float ScaleFactor
    {
        get
        {
            if (!IsRootCanvas)
            {
                return RootCanvas.ScaleFactor;
            }
            var scaler = SceneObject.GetComponent<UiScaler>();
            return scaler is { Enabled: true } ? scaler.ScaleFor(new Vector2(ScreenInfo.Width, ScreenInfo.Height)) : _scaleFactor;
        }
        set => _scaleFactor = value;
    }

    public UiCanvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.Owner.GetComponent<UiCanvas>() is { Enabled: true } canvas && t.Owner.ActiveInHierarchy)
                {
                    return canvas;
                }
            }
            return null;
        }
    }

    public UiRect Rect => SceneObject.GetOrAddComponent<UiRect>();

    /// <summary>Places a root canvas over the screen and lays out everything below it.</summary>
    public void UpdateLayout()
    {
        if (IsRootCanvas)
        {
            FitToScreen();
        }
        Rect.ApplyLayoutInTree();
    }

    protected override void OnCreated() => SceneObject.GetOrAddComponent<UiRect>();

    private void FitToScreen()
    {
        var scale = ScaleFactor;
        var screen = new Vector2(ScreenInfo.Width, ScreenInfo.Height);
        var rect = Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = screen / scale;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.Position = new Vector3(screen / 2f, Transform.Position.Z);
    }
}
