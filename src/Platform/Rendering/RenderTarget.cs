namespace Platform.Rendering;

/// <summary>A texture a camera draws into; the window host keeps the matching GPU texture at this size.</summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render target needs a positive size, not {width}×{height}.");
        }
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }
}
