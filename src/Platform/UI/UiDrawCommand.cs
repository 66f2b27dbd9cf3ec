using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// One graphic to draw: its vertices in its own space with the matrix to UI world space (screen pixels, bottom
/// left), the texture and material, the scissor rectangle (screen pixels) if clipped, the stencil test, and the
/// colour its groups and state multiply in. The draw list keeps and refills these between frames.
/// </summary>
public sealed class UiDrawCommand
{
    public UiGraphic Graphic { get; private set; } = null!;

    public UiCanvas Canvas { get; private set; } = null!;

    public IReadOnlyList<UiVertex> Vertices { get; private set; } = [];

    public Matrix4x4 World { get; internal set; }

    public TextureImage? Texture { get; private set; }

    public RenderTarget? Target { get; private set; }

    public Material Material { get; private set; } = null!;

    public RectangleF? Clip { get; internal set; }

    public StencilState Stencil { get; private set; }

    public Rgba Tint { get; private set; }

    /// <summary>Whether this draws colour (mask shapes that only write the stencil do not).</summary>
    public bool WritesColour => Stencil.WriteColour;

    /// <summary>The clip region of the canvas's draws this command lies in; -1 for none.</summary>
    internal int ClipRegion { get; private set; }

    internal void Fill(UiGraphic graphic, UiCanvas canvas, int clipRegion, RectangleF? clip, StencilState stencil, float alpha)
    {
        var tint = graphic.TintMultiplier;
        Graphic = graphic;
        Canvas = canvas;
        Vertices = graphic.Vertices;
        World = graphic.Transform.WorldMatrix;
        Texture = graphic.MainTexture;
        Target = graphic.MainTarget;
        Material = graphic.GetMaterialForRendering();
        ClipRegion = clipRegion;
        Clip = clip;
        Stencil = stencil;
        Tint = tint with { A = tint.A * alpha };
    }
}
