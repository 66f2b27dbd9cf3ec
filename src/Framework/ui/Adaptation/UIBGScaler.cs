using System.Numerics;
using Platform.Hosting;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.UIComponment;

/// <summary>Sizes a background image to cover its root canvas, keeping the image's proportions, centred on the screen.</summary>
public sealed class UIBGScaler : Component
{
    public Vector2 textureOriginSize { get; set; } = new(2048f, 2048f);

    /// <summary>The smallest size of the image's proportions that covers a canvas of that size.</summary>
    public Vector2 CoverSize(Vector2 canvas)
    {
        if (canvas.X / canvas.Y < textureOriginSize.X / textureOriginSize.Y)
        {
            var height = MathF.Ceiling(canvas.Y);
            return new Vector2(MathF.Ceiling(textureOriginSize.X * height / textureOriginSize.Y), height);
        }
        var width = MathF.Ceiling(canvas.X);
        return new Vector2(width, MathF.Ceiling(textureOriginSize.Y * width / textureOriginSize.X));
    }

    protected override void OnStart()
    {
        if (SceneObject.GetComponentInParent<UiCanvas>()?.RootCanvas is not { } canvas)
        {
            return;
        }
        var rect = SceneObject.GetOrAddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = CoverSize(canvas.Rect.Size);
        if (rect.ParentRect is { } parent)
        {
            rect.AnchoredPosition = parent.ScreenToLocal(new Vector2(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.5f));
        }
    }
}
