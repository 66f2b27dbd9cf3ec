using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>A whole texture (a render target a camera draws into, too) over the rectangle.</summary>
public sealed class UiRawImage : UiGraphic
{
    private Texture? _texture;
    private RectangleF _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture { get => _texture; set { _texture = value; SetAllDirty(); } }

    /// <summary>The part of the texture shown, in texture coordinates (v up).</summary>
    public RectangleF UvRect { get => _uvRect; set { _uvRect = value; SetVerticesDirty(); } }

    public override Texture? MainTexture => _texture;

    protected override void OnFillMesh(UiMeshBuilder mesh) =>
        mesh.AddQuad(Rect.Rect, new Vector4(_uvRect.X, _uvRect.Y, _uvRect.Right, _uvRect.Top), Rgba32.From(Colour));
}
