using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>A whole texture, or the render target a camera draws into, over the rectangle.</summary>
public sealed class UiRawImage : UiGraphic
{
    private TextureImage? _texture;
    private RenderTarget? _target;
    private RectangleF _uvRect = new(0f, 0f, 1f, 1f);

    public TextureImage? Texture { get => _texture; set { _texture = value; SetAllDirty(); } }

    /// <summary>A camera's render target, shown in place of <see cref="Texture"/> when set.</summary>
    public RenderTarget? Target { get => _target; set { _target = value; SetAllDirty(); } }

    /// <summary>The part of the texture shown, in texture coordinates (v up).</summary>
    public RectangleF UvRect { get => _uvRect; set { _uvRect = value; SetVerticesDirty(); } }

    public override TextureImage? MainTexture => _target is null ? _texture : null;

    public override RenderTarget? MainTarget => _target;

    protected override void OnFillMesh(UiMeshBuilder mesh) =>
        mesh.AddQuad(Rect.Rect, new Vector4(_uvRect.X, _uvRect.Y, _uvRect.Right, _uvRect.Top), Rgba32.From(Colour));
}
