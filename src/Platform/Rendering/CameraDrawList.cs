using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// What one camera draws in a frame, in order: the drawables, opaque meshes and outlines it sees, in creation
/// order; then its visible see-through meshes far to near; then its sorted renderers. Meshes outside its view
/// are left out.
/// </summary>
public sealed class CameraDrawList
{
    private readonly List<WorldDraw> _draws = new();
    private readonly List<(MeshRenderer Renderer, float Depth, int Order)> _transparent = new();
    private readonly List<SortedRenderer> _sorted = new();
    private readonly List<MeshRenderer> _outlined = new();

    public ViewCamera Camera { get; private set; } = null!;

    public IReadOnlyList<WorldDraw> Draws => _draws;

    /// <summary>The texture the camera draws into; null for the screen.</summary>
    public RenderTarget? Target => Camera.TargetTexture;

    public CameraClear Clear => Camera.Clear;

    public Rgba Background => Camera.Background;

    /// <summary>False for a camera whose render target nothing on the screen shows this frame: it draws nothing.</summary>
    public bool Renders { get; internal set; }

    /// <summary>
    /// Whether a depth-only screen camera gets a screen-sized layer laid over the cameras before it: only when it
    /// has something to draw, so an empty one costs no fill and no blit.
    /// </summary>
    public bool UsesLayer => Renders && Target is null && Clear == CameraClear.DepthOnly && _draws.Count > 0;

    internal void Build(ViewCamera camera, List<Component> candidates)
    {
        Camera = camera;
        _draws.Clear();
        var mask = camera.CullingMask;
        foreach (var component in candidates)
        {
            if (mask.Contains(component.SceneObject.Layer))
            {
                AddOwnPass(component);
            }
        }
        AddTransparent();
        SortedDrawOrder.Collect(camera, _sorted);
        foreach (var renderer in _sorted)
        {
            _draws.Add(new WorldDraw(WorldDrawKind.Sorted, renderer));
        }
        _sorted.Clear();
    }

    private void AddOwnPass(Component component)
    {
        switch (component)
        {
            case IWorldDrawable:
                _draws.Add(new WorldDraw(WorldDrawKind.Drawable, component));
                break;
            case MeshRenderer { Mesh: not null, SharedMaterial: { } material } renderer when Camera.IsVisible(renderer.Bounds):
                if (material.Transparent)
                {
                    _transparent.Add((renderer, Camera.WorldToScreenPoint(renderer.Bounds.Center).Z, _transparent.Count));
                }
                else
                {
                    _draws.Add(new WorldDraw(WorldDrawKind.Opaque, renderer));
                }
                break;
            case OutlineHighlight outline:
                AddOutline(outline);
                break;
        }
    }

    private void AddOutline(OutlineHighlight outline)
    {
        CollectMeshes(outline.SceneObject, _outlined);
        foreach (var renderer in _outlined)
        {
            if (renderer.Mesh is not null && Camera.IsVisible(renderer.Bounds))
            {
                _draws.Add(new WorldDraw(WorldDrawKind.Outline, renderer, outline));
            }
        }
        _outlined.Clear();
    }

    private void AddTransparent()
    {
        // The sort is not stable: equal depths keep creation order through their place in the list.
        _transparent.Sort(static (a, b) => b.Depth != a.Depth ? b.Depth.CompareTo(a.Depth) : a.Order.CompareTo(b.Order));
        foreach (var (renderer, _, _) in _transparent)
        {
            _draws.Add(new WorldDraw(WorldDrawKind.Transparent, renderer));
        }
        _transparent.Clear();
    }

    /// <summary>The mesh renderers on an object and the active objects below it, depth first.</summary>
    private static void CollectMeshes(SceneObject obj, List<MeshRenderer> into)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { IsDestroyed: false } renderer)
            {
                into.Add(renderer);
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectMeshes(children[i].Owner, into);
        }
    }
}
