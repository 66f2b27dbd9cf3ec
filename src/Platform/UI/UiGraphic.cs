using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Scene;
using Platform.Templates;

namespace Platform.UI;

/// <summary>
/// Something drawn on a canvas. It fills its mesh as a vertex stream in its rectangle's own space, lets the
/// mesh modifiers on its object rewrite it, and keeps the result until a dirty flag or a new rectangle size
/// asks for a rebuild, so an unchanged screen rebuilds nothing.
/// </summary>
public abstract class UiGraphic : Component
{
    private UiMeshBuilder _mesh = new();
    private Rgba _colour = Rgba.White;
    private Material? _material;
    private bool _verticesDirty = true;
    private RectangleF _meshRect;
    private Rgba _tint = Rgba.White;
    private bool _maskable = true;

    /// <summary>Mesh rebuilds since start-up (for tests and benchmarks).</summary>
    internal static long RebuildCount { get; set; }

    public Rgba Colour
    {
        get => _colour;
        set
        {
            if (_colour != value)
            {
                _colour = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>The material the graphic is drawn with; null for the default UI material.</summary>
    public Material? Material
    {
        get => _material;
        set
        {
            _material = value;
            SetMaterialDirty();
        }
    }

    /// <summary>A colour the renderer multiplies in when drawing, without rebuilding the mesh (a control's state tint).</summary>
    [TemplateDerived]
    public Rgba TintMultiplier { get => _tint; set => UiDrawList.Change(ref _tint, value, SceneObject); }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether enclosing masks clip this graphic.</summary>
    public bool Maskable { get => _maskable; set => UiDrawList.Change(ref _maskable, value, SceneObject); }

    public virtual TextureImage? MainTexture => null;

    /// <summary>A render target drawn instead of a texture (a camera's picture).</summary>
    public virtual RenderTarget? MainTarget => null;

    public UiRect Rect => SceneObject.GetOrAddComponent<UiRect>();

    /// <summary>The nearest active canvas on or above this object.</summary>
    public UiCanvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.Owner.GetComponent<UiCanvas>() is { Enabled: true } canvas && t.Owner.ActiveInHierarchy)
                {
                    return canvas;
                }
            }
            return null;
        }
    }

    /// <summary>Raised when the material or its properties need to be taken up again.</summary>
    public event Action<UiGraphic>? MaterialDirtied;

    /// <summary>The vertex stream in the rectangle's own space, rebuilt first when dirty.</summary>
    public IReadOnlyList<UiVertex> Vertices
    {
        get
        {
            EnsureMesh();
            return _mesh.Vertices;
        }
    }

    public bool IsVerticesDirty => _verticesDirty || Rect.Rect != _meshRect || HasOutdatedMesh();

    public void SetVerticesDirty()
    {
        _verticesDirty = true;
        UiDrawList.MarkChanged(SceneObject);
    }

    public void SetLayoutDirty() => SetVerticesDirty();

    public void SetMaterialDirty()
    {
        UiDrawList.MarkChanged(SceneObject);
        MaterialDirtied?.Invoke(this);
    }

    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>The material used to draw; masks and effects may swap it.</summary>
    public virtual Material GetMaterialForRendering() => _material ?? Material.DefaultUi;

    /// <summary>The stencil test for a graphic inside <paramref name="maskDepth"/> nested masks.</summary>
    public virtual StencilState GetStencilForRendering(int maskDepth) => Maskable ? StencilState.InsideMasks(maskDepth) : StencilState.None;

    /// <summary>Whether a screen point falls on this graphic: inside its rectangle and accepted by its own test and filters.</summary>
    public bool IsHitAt(Vector2 screenPoint)
    {
        if (!Rect.ContainsScreenPoint(screenPoint) || !IsRaycastLocationValid(screenPoint))
        {
            return false;
        }
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IUiHitFilter filter and Component { Enabled: true, IsDestroyed: false } && !filter.IsHitValid(screenPoint))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Rebuilds the mesh now if it is dirty.</summary>
    public void EnsureMesh()
    {
        var rect = Rect.Rect;
        if (!_verticesDirty && rect == _meshRect && !HasOutdatedMesh())
        {
            return;
        }
        _verticesDirty = false;
        _meshRect = rect;
        _mesh.Clear();
        OnFillMesh(_mesh);
        foreach (var modifier in SceneObject.GetComponents<IUiMeshModifier>())
        {
            if (modifier is not Component { Enabled: false })
            {
                modifier.ModifyMesh(_mesh.Vertices);
            }
        }
        RebuildCount++;
    }

    /// <summary>Whether something the mesh was built from changed behind the graphic's back (a font atlas resized).</summary>
    protected virtual bool HasOutdatedMesh() => false;

    /// <summary>The graphic's own test of a hit inside its rectangle (an image's alpha threshold, for one).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    /// <summary>Fills the mesh in the rectangle's own space; the base draws the rectangle in the graphic's colour.</summary>
    protected virtual void OnFillMesh(UiMeshBuilder mesh) => mesh.AddQuad(Rect.Rect, new Vector4(0f, 0f, 1f, 1f), Rgba32.From(Colour));

    protected override void OnEnabled() => SetAllDirty();

    /// <summary>A copy builds its own mesh and starts with no listeners of the original.</summary>
    protected override void OnCopied(Component original)
    {
        _mesh = new UiMeshBuilder();
        _verticesDirty = true;
        MaterialDirtied = null;
    }
}
