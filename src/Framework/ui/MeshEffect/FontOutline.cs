using System.Numerics;
using Platform.Animation;
using Platform.Hosting;
using Platform.Logging;
using Platform.Rendering;
using Platform.Text;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// A thick outline round a text, drawn by the shader "UI/TextEffect/FontOutline" inside widened glyph quads, with
/// an optional offset shadow that has its own outline, optional vertical gradients, extra letter spacing and an
/// optional bend along a curve. Each widened quad carries its glyph's own texture rectangle in uv1 (minimum) and
/// uv2 (maximum) for the shader to clip against; shadow vertices are marked with uv3 x = -1 and drawn first.
/// </summary>
public sealed class FontOutline : UiMeshEffect
{
    public const string ShaderName = "UI/TextEffect/FontOutline";
    public const string MaterialError = "template_material 为空或不为目标shader材质";

    /// <summary>The design screen outline widths are given at.</summary>
    public static readonly Vector2 DesignScreen = new(1080f, 1920f);

    private UiRect? _rect;
    private float _screenScale = 1f;
    private bool _channelsSet;

    public Rgba OutlineColor { get; set; } = Rgba.Black;

    /// <summary>At the design resolution; scaled by the screen.</summary>
    public float OutlineWidth { get; set; } = 3f;

    public bool UseSpacing { get; set; }

    /// <summary>Extra horizontal room per glyph, in mesh units.</summary>
    public float TextSpacing { get; set; }

    public bool UseTextGradient { get; set; }

    /// <summary>Text colours from top (0) to bottom (1).</summary>
    public ColourGradient TextGradient { get; set; } = new();

    public bool UseShadow { get; set; }

    /// <summary>The shadow's alpha is its colour's alone, not times each vertex's.</summary>
    public bool ShadowAlphaStand { get; set; }

    public bool UseShadowGradient { get; set; }

    /// <summary>Shadow colours; its first key is the plain shadow colour.</summary>
    public ColourGradient ShadowGradient { get; set; } = new();

    public Rgba ShadowOutlineColor { get; set; } = Rgba.White;

    public Vector2 ShadowOutlineOffset { get; set; }

    /// <summary>How far the shadow's quads grow; not scaled by the screen.</summary>
    public float ShadowOutlineWidth { get; set; }

    public bool UseCurve { get; set; }

    /// <summary>Vertical offset by distance from the rectangle's left edge; stretched to the rectangle's width.</summary>
    public ValueCurve curve { get; set; } = ValueCurve.Line(0f, 0f, 1f, 200f);

    public float curveMultiplier { get; set; } = 1f;

    /// <summary>Copied for this widget at start; must use <see cref="ShaderName"/>.</summary>
    public Material? template_material { get; set; }

    /// <summary>min(screen width / 1080, screen height / 1920), taken once at start; 1 before.</summary>
    public float ScreenScale => _screenScale;

    /// <summary>Sets the material's properties and rebuilds the widget's mesh and material.</summary>
    public void Refresh()
    {
        SetMaterialProperties();
        var graphic = Graphic;
        graphic?.SetLayoutDirty();
        graphic?.SetVerticesDirty();
        graphic?.SetMaterialDirty();
    }

    public override void ModifyMesh(List<UiVertex> stream)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        var text = new List<UiVertex>(stream);
        Expand(text, OutlineWidth * _screenScale);
        if (UseCurve)
        {
            Bend(text);
        }
        var shadow = new List<UiVertex>();
        if (UseShadow)
        {
            shadow.AddRange(stream);
            Expand(shadow, ShadowOutlineWidth);
            MakeShadow(shadow);
        }
        if (UseTextGradient)
        {
            ApplyGradient(text, TextGradient);
        }
        stream.Clear();
        stream.AddRange(shadow);
        stream.AddRange(text);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _rect ??= GetComponent<UiRect>();
        if (_rect is not null)
        {
            _rect.SizeChanged -= OnRectResized;
            _rect.SizeChanged += OnRectResized;
        }
        RetimeCurve();
    }

    protected override void OnStart()
    {
        _screenScale = MathF.Min(ScreenInfo.Width / DesignScreen.X, ScreenInfo.Height / DesignScreen.Y);
        if (template_material is not { ShaderName: ShaderName } template)
        {
            EngineLog.Error(MaterialError);
            return;
        }
        if (Graphic is { } graphic)
        {
            graphic.Material = new Material(template);
        }
        SetCanvasChannels();
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (!_channelsSet)
        {
            SetCanvasChannels();
        }
    }

    protected override void OnDestroyed()
    {
        if (_rect is not null)
        {
            _rect.SizeChanged -= OnRectResized;
        }
        if (Graphic is { } graphic)
        {
            graphic.Material = null;
        }
    }

    private void OnRectResized(UiRect rect) => RetimeCurve();

    /// <summary>The curve's time 0 is the rectangle's left edge and its last key its right edge.</summary>
    private void RetimeCurve()
    {
        if (UseCurve && _rect is not null)
        {
            curve.MoveLastKey(_rect.Rect.Width);
        }
    }

    /// <summary>Exactly the three texture channels uv1 to uv3; a normal or tangent channel the canvas had is dropped.</summary>
    private void SetCanvasChannels()
    {
        if (Graphic?.Canvas is not { } canvas)
        {
            return;
        }
        _channelsSet = true;
        canvas.AdditionalChannels = UiChannels.Uv1 | UiChannels.Uv2 | UiChannels.Uv3;
    }

    private void SetMaterialProperties()
    {
        if (Graphic?.Material is not { } material)
        {
            return;
        }
        var width = OutlineWidth * _screenScale;
        material.SetColor("_OutlineColor", OutlineColor);
        material.SetFloat("_OutlineWidth", width > 0f ? width : 0f);
        material.SetVector("_OutlineOffset", new Vector4(ShadowOutlineOffset, 0f, 0f));
        material.SetColor("_ShadowOutlineColor", ShadowOutlineColor);
        material.SetFloat("_ShadowOutlineWidth", ShadowOutlineWidth);
    }

    private void Bend(List<UiVertex> stream)
    {
        var rect = _rect?.Rect ?? default;
        var left = rect.Width * (_rect?.Pivot.X ?? 0f);
        for (var i = 0; i < stream.Count; i++)
        {
            var vertex = stream[i];
            vertex.Position.Y += curve.Evaluate(vertex.Position.X + left) * curveMultiplier;
            stream[i] = vertex;
        }
    }

    private void MakeShadow(List<UiVertex> shadow)
    {
        var colour = MeshColours.ToBytes(ShadowGradient.Keys[0].Colour);
        for (var i = 0; i < shadow.Count; i++)
        {
            var vertex = shadow[i];
            vertex.Position += new Vector3(ShadowOutlineOffset, 0f);
            var alpha = ShadowAlphaStand ? colour.A : (byte)(vertex.Colour.A * colour.A / 255);
            vertex.Colour = colour with { A = alpha };
            vertex.Uv3.X = -1f;
            shadow[i] = vertex;
        }
        if (UseShadowGradient)
        {
            ApplyGradient(shadow, ShadowGradient);
        }
    }

    /// <summary>Grows every glyph quad by <paramref name="width"/> on each side, then spaces the glyphs.</summary>
    private void Expand(List<UiVertex> stream, float width)
    {
        for (var i = 0; i + 2 < stream.Count; i += 3)
        {
            GlyphQuads.Widen(stream, i, width);
        }
        if (UseSpacing && TextSpacing > 0f && GetComponent<UiText>() is { } text)
        {
            GlyphQuads.Space(stream, TextSpacing, text.Alignment);
        }
    }

    /// <summary>Colours by height from top (0) to bottom (1); alpha multiplies each vertex's own.</summary>
    private static void ApplyGradient(List<UiVertex> stream, ColourGradient gradient)
    {
        if (stream.Count == 0)
        {
            return;
        }
        var (bottom, top) = GlyphQuads.HeightRange(stream);
        var height = top - bottom;
        for (var i = 0; i < stream.Count; i++)
        {
            var vertex = stream[i];
            // A flat stream has no height to spread over: it all takes the top colour.
            var colour = MeshColours.ToBytes(gradient.Evaluate(height > 0f ? (top - vertex.Position.Y) / height : 0f));
            vertex.Colour = colour with { A = (byte)(vertex.Colour.A * colour.A / 255) };
            stream[i] = vertex;
        }
    }
}
