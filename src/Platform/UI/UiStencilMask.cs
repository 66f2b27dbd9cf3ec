using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Limits the graphics below its object to the shape of the graphic on it, through the stencil buffer; masks
/// nest, each adding a bit, up to eight deep.
/// </summary>
public sealed class UiStencilMask : Component
{
    public const int MaxDepth = 8;

    private bool _showMaskGraphic = true;

    /// <summary>Whether the mask's own graphic is drawn as well as shaping the mask.</summary>
    public bool ShowMaskGraphic { get => _showMaskGraphic; set => UiDrawList.Change(ref _showMaskGraphic, value, SceneObject); }

    public UiGraphic? Graphic => SceneObject.GetComponent<UiGraphic>();
}
