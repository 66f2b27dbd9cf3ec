using Platform.Templates;
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The surface UI graphics below it are drawn on. A root canvas covers the screen, or in camera mode its camera's
/// output (its rectangle is that size divided by the scale factor, its transform scales back up); a camera-mode
/// canvas is then drawn on the plane at its distance in front of the camera, through the camera's projection. A
/// nested canvas that overrides sorting starts a draw batch of its own, ordered by (sorting layer, sorting order),
/// then by hierarchy.
/// </summary>
public sealed class UiCanvas : Component
{
    private float _scaleFactor = 1f;

    private bool _overrideSorting;
    private string _sortingLayerName = SortingLayers.Default;
    private int _sortingOrder;

    public CanvasMode Mode { get; set; } = CanvasMode.Overlay;

    /// <summary>The camera a camera-mode canvas is drawn with.</summary>
    public ViewCamera? WorldCamera { get; set; }

    /// <summary>How far in front of its camera a camera-mode canvas lies, in world units.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>The camera this canvas draws through: its root's, in camera mode, while alive; none draws as an overlay.</summary>
    public ViewCamera? DrawCamera
    {
        get
        {
            var root = RootCanvas;
            return root.Mode == CanvasMode.Camera && root.WorldCamera is { IsDestroyed: false } camera ? camera : null;
        }
    }

    /// <summary>
    /// UI space (pixels of the camera's output, y up, z away) placed in the world: on the plane at the root's plane
    /// distance, facing the camera, a pixel spanning what one pixel of the camera sees there. Without a camera UI
    /// space is the screen itself and this is the identity.
    /// </summary>
    public Matrix4x4 UiToWorld
    {
        get
        {
            if (DrawCamera is not { } camera)
            {
                return Matrix4x4.Identity;
            }
            // A plane at or behind the lens would project to infinity.
            var depth = MathF.Max(RootCanvas.PlaneDistance, camera.NearClip);
            var perPixel = camera.WorldUnitsPerPixelAt(depth);
            var placement = camera.Transform;
            return Matrix4x4.CreateTranslation(-camera.PixelWidth / 2f, -camera.PixelHeight / 2f, 0f)
                   * Matrix4x4.CreateScale(perPixel)
                   * Matrix4x4.CreateTranslation(0f, 0f, depth)
                   * Matrix4x4.CreateFromQuaternion(placement.Rotation)
                   * Matrix4x4.CreateTranslation(placement.Position);
        }
    }

    /// <summary>Where a point of UI space shows on the output, in pixels (z: its depth before the camera, 0 for overlays).</summary>
    public Vector3 UiToScreenPoint(Vector3 ui) =>
        DrawCamera is { } camera ? camera.WorldToScreenPoint(Vector3.Transform(ui, UiToWorld)) : ui;

    /// <summary>A nested canvas with this set sorts on its own instead of drawing within its parent canvas.</summary>
    public bool OverrideSorting { get => _overrideSorting; set => ChangeOrder(ref _overrideSorting, value); }

    public string SortingLayerName { get => _sortingLayerName; set => ChangeOrder(ref _sortingLayerName, value); }

    [TemplateDerived]
    public int SortingLayerId
    {
        get => SortingLayers.IdOf(SortingLayerName);
        set => SortingLayerName = SortingLayers.NameOf(value);
    }

    public int SortingOrder { get => _sortingOrder; set => ChangeOrder(ref _sortingOrder, value); }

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
            return scaler is { Enabled: true } ? scaler.ScaleFor(OutputSize) : _scaleFactor;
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

    /// <summary>The pixels a root canvas covers: its camera's output, or the screen.</summary>
    public Vector2 OutputSize => DrawCamera is { } camera
        ? new Vector2(camera.PixelWidth, camera.PixelHeight)
        : new Vector2(ScreenInfo.Width, ScreenInfo.Height);

    /// <summary>Set when something below this sorting canvas changed what it draws; the draw list rebuilds it.</summary>
    internal bool DrawsChanged { get; set; } = true;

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

    /// <summary>The order of canvases is part of the hierarchy's shape to the draw list: a change sorts them again.</summary>
    private void ChangeOrder<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SceneObject?.World.StructureChanged();
        }
    }

    private void FitToScreen()
    {
        var scale = ScaleFactor;
        var screen = OutputSize;
        var rect = Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = screen / scale;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.Position = new Vector3(screen / 2f, Transform.Position.Z);
    }
}
